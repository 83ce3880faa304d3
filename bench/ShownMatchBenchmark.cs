using System.Diagnostics;
using Strivora.Engine.Drawing;
using Strivora.Engine.Hosting;
using Strivora.Game;
using Strivora.Testing;
using Strivora.Testing.Matches;

namespace Strivora.Bench;

/// <summary>
/// A minute of a whole match at 1280 x 720, with its HUD, effects and saving, drawn by the processor where it changed,
/// as in the window.
/// </summary>
internal sealed class ShownMatchBenchmark : IBenchmark
{
    private const int Frames = 3600;
    private const double UpdateGoalMilliseconds = 1;
    private const double FrameGoalMilliseconds = 12;
    private const int AllocationBarBytes = 200;

    public string Name => "play";

    public IEnumerable<Figure> Run()
    {
        // The match must outlast the measurement.
        using var game = ShownMatch.AtCountDown(setup: new GameSetup
        {
            Tables = tables => tables.Set("GameModes", "matchTime", 600).Set("GameModes", "targetGoal", 99),
        });
        using var surface = Surface.ForProcessor(1280, 720);
        game.Me.IsBot = true;
        game.Me.isMinePlayer = false;

        // The program reads all its drawings in the background once it shows its first frame.
        GameApp.PreloadArt().Wait();

        // The first minute warms the code and the images up, and the start-up leaves its garbage behind.
        _ = Play(game, surface);
        GC.Collect();
        var collections = GC.CollectionCount(GC.MaxGeneration);
        var (updates, frames, bytes, allBytes) = Play(game, surface);
        collections = GC.CollectionCount(GC.MaxGeneration) - collections;

        yield return Time("updating, 99th percentile", updates[Frames * 99 / 100], UpdateGoalMilliseconds);
        yield return Time("updating and drawing what changed, median", frames[Frames / 2], FrameGoalMilliseconds);
        yield return new Figure(
            "updating and drawing what changed, 99th percentile", $"{frames[Frames * 99 / 100]:0.00} ms");
        yield return new Figure(
            "allocated a frame, all threads, the server's too",
            $"{allBytes} B",
            $"<= {AllocationBarBytes} B, goal 0",
            allBytes <= AllocationBarBytes);
        yield return new Figure(
            "  of which by the game's frame", $"{bytes} B", $"<= {AllocationBarBytes} B, goal 0", bytes <= AllocationBarBytes);
        yield return new Figure("full collections", $"{collections}", "0", collections == 0);
    }

    private static Figure Time(string what, double milliseconds, double goal) =>
        new(what, $"{milliseconds:0.00} ms", $"< {goal} ms", milliseconds < goal);

    /// <summary>
    /// The sorted times of each frame's update and of each whole frame, and the mean bytes allocated by the frames and
    /// by every thread.
    /// </summary>
    private static (double[] Updates, double[] Frames, long Bytes, long AllBytes) Play(GameDriver game, Surface surface)
    {
        var (updates, frames, bytes) = (new double[Frames], new double[Frames], 0L);
        var allBytes = GC.GetTotalAllocatedBytes(precise: true);
        for (var i = 0; i < Frames; i++)
        {
            game.Clock.Advance(HeadlessHost.FrameTime);
            game.Server.Update();

            var (start, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
            game.Host.Runtime.Frame();
            updates[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            game.Host.Runtime.DrawChanges(surface);
            frames[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
        }

        allBytes = GC.GetTotalAllocatedBytes(precise: true) - allBytes;
        Array.Sort(updates);
        Array.Sort(frames);
        return (updates, frames, bytes / Frames, allBytes / Frames);
    }
}
