/*
 * Runs two long sessions and holds each to bars on growth and cost. Run first plays matches and
 * restarts through LongSession and compares the process's counts when warm with those at the end.
 * Played then has bots play matches out through PlayedSession and reports frame times, allocation
 * and memory. Both are lazy iterators, so a session starts only when its first figure is asked
 * for, and the second starts after the figures of the first have been handed over.
 */
using Strivora.Testing.Endurance;

namespace Strivora.Bench;

/// <summary>
/// Thirty matches and ten restarts in one process, and what the process holds before and after them; then matches
/// played out by bots to the whistle, drawn as in the window, and what their frames cost.
/// </summary>
internal sealed class LongSessionBenchmark : IBenchmark
{
    private const int Matches = 30;
    private const int Restarts = 10;
    private const int PlayedMatches = 5;
    private const long MegaByte = 1 << 20;
    private const int AllocationBarBytes = 200;

    // One frame at 60 a second.
    private const double FrameBudget = 1000.0 / 60;

    public string Name => "session";

    public IEnumerable<Figure> Run()
    {
        var (warm, end) = LongSession.Play(Matches, Restarts);
        var what = $"after {Matches} matches and {Restarts} restarts";
        // The text divides whole numbers and so rounds down, while the bar compares bytes: 100.9
        // MB growing to 104.1 MB prints as 100 MB to 104 MB, yet it grew by 3.2 MB and meets the
        // bar.
        yield return new Figure(
            $"Live managed memory {what}",
            $"{warm.ManagedBytes / MegaByte} MB to {end.ManagedBytes / MegaByte} MB",
            "growth under 4 MB",
            end.ManagedBytes < warm.ManagedBytes + (4 * MegaByte));
        yield return new Figure(
            $"Resident memory {what}", $"{warm.ResidentBytes / MegaByte} MB to {end.ResidentBytes / MegaByte} MB");
        // A null count at the end gives a null verdict, so the figure counts as neither met nor
        // missed.
        yield return new Figure(
            $"Open sockets {what}",
            end.Sockets is { } sockets ? $"{warm.Sockets} to {sockets}" : "not counted here",
            "no growth",
            end.Sockets is null ? null : end.Sockets <= warm.Sockets);
        yield return new Figure(
            $"Handles {what}", $"{warm.Handles} to {end.Handles}", "growth under 8", end.Handles < warm.Handles + 8);
        yield return new Figure(
            $"Threads {what}", $"{warm.Threads} to {end.Threads}", "growth under 4", end.Threads < warm.Threads + 4);

        foreach (var figure in Played())
            yield return figure;
    }

    private static IEnumerable<Figure> Played()
    {
        var played = PlayedSession.Play(PlayedMatches);
        var times = played.FrameMilliseconds;
        var late = times.Count(milliseconds => milliseconds > FrameBudget);
        yield return new Figure(
            $"{PlayedMatches} matches played out by bots, drawn: frames", $"{times.Length}");
        // These indexes give the median, the 99th percentile and the most only if the times come
        // in ascending order, with at least one frame. For 1,000 frames they read places 500, 990
        // and 999.
        yield return new Figure(
            "  their frame times: median, 99th percentile, most",
            $"{times[times.Length / 2]:0.0} / {times[times.Length * 99 / 100]:0.0} / {times[^1]:0.0} ms",
            $"99th within {FrameBudget:0.0} ms",
            times[times.Length * 99 / 100] <= FrameBudget);
        yield return new Figure($"  frames over {FrameBudget:0.0} ms", $"{late}", "none", late == 0);
        yield return new Figure("  allocated a frame, all threads", $"{played.BytesPerFrame} B");
        // Testing for zero first avoids dividing by no drawings. Otherwise 10 drawings of 51,200
        // bytes in all read as 5 KB each.
        yield return new Figure(
            "    frames that draw something for the first time",
            played.FirstDrawings == 0
                ? "none"
                : $"{played.FirstDrawings}, {played.FirstDrawingBytes / (played.FirstDrawings * 1024.0):0} KB each");
        yield return new Figure(
            "    the others, which draw what was drawn before",
            $"{played.BytesPerRepeatedFrame} B",
            $"<= {AllocationBarBytes} B, goal 0",
            played.BytesPerRepeatedFrame <= AllocationBarBytes);
        yield return new Figure("  full collections in the matches", $"{played.FullCollections}", "0", played.FullCollections == 0);
        var (first, last) = (played.AfterFirst.ManagedBytes, played.End.ManagedBytes);
        yield return new Figure(
            "  live managed memory, after the first match to the end",
            $"{first / MegaByte} MB to {last / MegaByte} MB",
            "growth under 4 MB",
            last < first + (4 * MegaByte));
    }
}
