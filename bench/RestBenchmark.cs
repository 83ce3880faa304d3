using System.Diagnostics;
using Strivora.Engine.Drawing;
using Strivora.Engine.Hosting;
using Strivora.Engine.Inputs;
using Strivora.Game;
using Strivora.Testing;

namespace Strivora.Bench;

/// <summary>
/// Home at 1280 x 720 while nobody touches it, drawn by the processor where it changed, as in the window but for
/// showing the pixels: what a second of rest costs, split into the frames' updates and their drawing.
/// </summary>
internal sealed class RestBenchmark : IBenchmark
{
    private const int Frames = 600;
    private const double FramesPerSecond = 60;
    private const double BarShare = 0.05;
    private const double GoalShare = 0.02;
    private const string Greeting = "pages/dailyLogin";
    private const int LeastWarmStretches = 6;
    private const int MostWarmStretches = 12;

    // A stretch whose cost is within a tenth of the one before's counts as its equal.
    private const double Steady = 0.1;

    public string Name => "rest";

    public IEnumerable<Figure> Run()
    {
        using var game = GameDriver.AtHome();
        if (game.IsOpen(Greeting))
        {
            game.Press(Key.Escape);
            game.Settle();
        }

        // The program reads all its drawings in the background once it shows its first frame.
        GameApp.PreloadArt().Wait();
        using var surface = Surface.ForProcessor(1280, 720);

        // The first seconds warm the code and the images up, the figure's poses among them, and its impatience comes
        // every ten seconds. The runtime optimises the code in steps, some of which are slower for a while and, on a
        // busy machine, alike for two stretches, so the rest is measured after a minute at least, once two stretches
        // in a row cost about the same.
        var (last, cost, stretches) = (double.PositiveInfinity, Rest(game, surface).Processor, 1);
        while (stretches < MostWarmStretches && (stretches < LeastWarmStretches || Math.Abs(cost - last) > Steady * last))
            (last, cost, stretches) = (cost, Rest(game, surface).Processor, stretches + 1);

        var (updating, drawing, processor, drawnFrames, pixels) = Rest(game, surface);

        // On a busy machine the time on the wall also counts the waits for a core, which the thread's own does not.
        var seconds = Frames / FramesPerSecond;
        var share = (ThreadClock.IsKept ? processor : updating + drawing) / 1000 / seconds;
        yield return new Figure(
            "home at rest, share of a core (its thread), but for showing the pixels",
            $"{share:P1}",
            $"<= {BarShare:P0}, goal {GoalShare:P0}",
            share <= BarShare);
        yield return new Figure("  after warming up for", $"{stretches * seconds:0} s");
        yield return new Figure("  on the wall, a second", $"{(updating + drawing) / seconds:0.0} ms");
        yield return new Figure("  updating, a second", $"{updating / seconds:0.0} ms");
        yield return new Figure("  drawing what changed, a second", $"{drawing / seconds:0.0} ms");
        yield return new Figure("  frames that drew anything", $"{(double)drawnFrames / Frames:P0}");
        yield return new Figure("  pixels drawn, a frame", $"{pixels / Frames / (1280.0 * 720):P1} of the window");

        // The window rests between frames, and a frame that comes after a rest finds little of its work still in the
        // processor's caches: the same frames cost more when paced as the window paces them.
        var paced = Rest(game, surface, paced: true);
        var pacedShare = (ThreadClock.IsKept ? paced.Processor : paced.Updating + paced.Drawing) / 1000 / seconds;
        yield return new Figure("  the same frames paced at 60 a second, as in the window", $"{pacedShare:P1}");
    }

    /// <summary>
    /// The milliseconds spent updating and drawing, on the wall, and the thread's processor time for both; the frames
    /// that drew, and the pixels drawn. Paced, each frame begins a sixtieth of a second after the one before.
    /// </summary>
    private static (double Updating, double Drawing, double Processor, int DrawnFrames, long Pixels) Rest(
        GameDriver game, Surface surface, bool paced = false)
    {
        var (updating, drawing, processor, drawnFrames, pixels) = (0L, 0L, 0.0, 0, 0L);
        var begun = Stopwatch.GetTimestamp();
        for (var i = 0; i < Frames; i++)
        {
            if (paced && TimeSpan.FromSeconds(i / FramesPerSecond) - Stopwatch.GetElapsedTime(begun) is { Ticks: > 0 } early)
                Thread.Sleep(early);

            game.Clock.Advance(HeadlessHost.FrameTime);
            game.Server.Update();

            var used = ThreadClock.Milliseconds();
            var start = Stopwatch.GetTimestamp();
            game.Host.Runtime.Frame();
            var updated = Stopwatch.GetTimestamp();
            var changes = game.Host.Runtime.DrawChanges(surface);
            (updating, drawing) = (updating + updated - start, drawing + Stopwatch.GetTimestamp() - updated);
            processor += ThreadClock.Milliseconds() - used;
            if (!changes.IsEmpty)
                (drawnFrames, pixels) = (drawnFrames + 1, pixels + changes.Pixels);
        }

        return (Milliseconds(updating), Milliseconds(drawing), processor, drawnFrames, pixels);
    }

    private static double Milliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
