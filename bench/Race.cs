using System.Diagnostics;

namespace Strivora.Bench;

/// <summary>Times operations against each other.</summary>
internal static class Race
{
    private static readonly TimeSpan Length = TimeSpan.FromSeconds(3);

    /// <summary>
    /// The microseconds that one call of each operation takes. They take turns and the best turn counts, so that
    /// neither warming up nor a busy machine favours one.
    /// </summary>
    public static double[] Run(int callsPerTurn, params Action[] operations)
    {
        var best = Array.ConvertAll(operations, _ => double.MaxValue);
        for (var race = Stopwatch.StartNew(); race.Elapsed < Length;)
        {
            for (var i = 0; i < operations.Length; i++)
            {
                var start = Stopwatch.GetTimestamp();
                for (var call = 0; call < callsPerTurn; call++)
                    operations[i]();

                best[i] = Math.Min(best[i], Stopwatch.GetElapsedTime(start).TotalMicroseconds / callsPerTurn);
            }
        }

        return best;
    }
}
