using System.Diagnostics;

namespace Fuzz;

/// <summary>
/// Makes a failing input smaller while it still shows the same finding, within a time budget: first whole JSON
/// elements (an item or a member after each ',', '[' and '{'), then ever smaller byte ranges.
/// </summary>
public static class Shrinker
{
    public static byte[] Shrink(byte[] input, Func<byte[], bool> stillFails, TimeSpan budget)
    {
        var clock = Stopwatch.StartNew();
        var current = RemoveElements(input, stillFails, clock, budget);
        for (var chunk = Math.Max(1, current.Length / 2); chunk >= 1 && clock.Elapsed < budget; chunk /= 2)
        {
            var at = 0;
            while (at < current.Length && clock.Elapsed < budget)
            {
                var candidate = Without(current, at, Math.Min(chunk, current.Length - at));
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

    private static byte[] RemoveElements(byte[] current, Func<byte[], bool> stillFails, Stopwatch clock, TimeSpan budget)
    {
        var at = 0;
        while (at < current.Length && clock.Elapsed < budget)
        {
            var candidate = current[at] switch
            {
                // ",element": the element after a comma, with the comma.
                (byte)',' => Without(current, at, JsonSpans.ElementEnd(current, at + 1) - at),

                // "[element," or "{member,": the first element, with the comma after it.
                (byte)'[' or (byte)'{' => FirstElementRemoved(current, at),
                _ => null,
            };
            if (candidate != null && candidate.Length < current.Length && stillFails(candidate))
            {
                current = candidate;
            }
            else
            {
                at++;
            }
        }

        return current;
    }

    private static byte[] FirstElementRemoved(byte[] current, int open)
    {
        var end = JsonSpans.ElementEnd(current, open + 1);
        if (end < current.Length && current[end] == ',')
        {
            end++;
        }

        return Without(current, open + 1, end - open - 1);
    }

    private static byte[] Without(byte[] input, int at, int length)
    {
        var result = new byte[input.Length - length];
        input.AsSpan(0, at).CopyTo(result);
        input.AsSpan(at + length).CopyTo(result.AsSpan(at));
        return result;
    }
}
