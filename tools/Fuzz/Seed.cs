namespace Fuzz;

/// <summary>A shipped file that cases are mutated from; <see cref="Name"/> tells the reader which file it stands for.</summary>
public sealed record Seed(string Name, byte[] Bytes);
