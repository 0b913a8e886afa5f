namespace Benchmarks;

/// <summary>
/// Marks a benchmark method that measures the peer: what a user would write or pick instead of our path. The other
/// methods of its class are ours, and bench/README.md sets each of them beside the peers of its class.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class PeerAttribute : Attribute
{
}
