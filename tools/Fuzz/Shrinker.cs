using System.Diagnostics;

namespace Fuzz;

/// <summary>Removes ever smaller ranges of an input while it still shows the same finding, within a time budget.</summary>
public static class Shrinker
{
    public static byte[] Shrink(byte[] input, Func<byte[], bool> stillFails, TimeSpan budget)
    {
        var clock = Stopwatch.StartNew();
        var current = input;
        for (var chunk = Math.Max(1, current.Length / 2); chunk >= 1 && clock.Elapsed < budget; chunk /= 2)
        {
            var at = 0;
            while (at < current.Length && clock.Elapsed < budget)
            {
                var candidate = new byte[current.Length - Math.Min(chunk, current.Length - at)];
                current.AsSpan(0, at).CopyTo(candidate);
                current.AsSpan(at + (current.Length - candidate.Length)).CopyTo(candidate.AsSpan(at));
                if (stillFails(candidate))
                {
                    current = candidate;
                }
                else
                {
                    at += chunk;
                }
            }
        }

        return current;
    }
}
