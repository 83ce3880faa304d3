using System.Diagnostics;
using Strivora.Engine.Diagnostics;
using Strivora.Engine.Scenes;

namespace Strivora.Desktop;

/// <summary>
/// Logs the frames that a player would feel as a stutter, and the first frame of each scene on the screen, so that
/// the log tells how long the game kept the player waiting. Every few seconds it logs how long the frames took.
/// </summary>
internal sealed class FrameWatch
{
    /// <summary>Three frames at 60 a second: a page that opens no slower than this opens smoothly.</summary>
    public const double SlowMilliseconds = 50;

    public const string TimesLine = "Frame times";

    private static readonly TimeSpan TimesPeriod = TimeSpan.FromSeconds(5);

    // Enough for the period at a rate well above the screen's.
    private readonly double[] times = new double[1024];
    private int timed;
    private double drawn;
    private long periodStart = Stopwatch.GetTimestamp();
    private long frameStart = Stopwatch.GetTimestamp();
    private long drawingStart;
    private string shownScene = "";

    public void BeginFrame() => frameStart = drawingStart = Stopwatch.GetTimestamp();

    /// <summary>Marks the end of the update and the start of the drawing.</summary>
    public void BeginDrawing() => drawingStart = Stopwatch.GetTimestamp();

    /// <summary>Ends the frame, once it has been presented or skipped.</summary>
    /// <param name="drawnShare">The share of the window's pixels that the frame drew afresh.</param>
    public void EndFrame(bool wasDrawn, double drawnShare)
    {
        var milliseconds = Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds;
        drawn += drawnShare;
        if (timed < times.Length)
            times[timed++] = milliseconds;
        if (Stopwatch.GetElapsedTime(periodStart) >= TimesPeriod)
            LogTimes();

        if (milliseconds > SlowMilliseconds)
        {
            var drawing = Stopwatch.GetElapsedTime(drawingStart).TotalMilliseconds;
            Log.Info($"Slow frame: {milliseconds:0} ms, {drawing:0} ms of it drawing");
        }

        if (wasDrawn && Stage.SceneName != shownScene)
        {
            shownScene = Stage.SceneName;
            Log.Info($"Shown scene {shownScene}");
        }
    }

    /// <summary>Logs the work of the frames since the last such line, without the waits between them.</summary>
    private void LogTimes()
    {
        var sorted = times.AsSpan(0, timed);
        sorted.Sort();
        if (timed > 0)
        {
            Log.Info(
                $"{TimesLine}: {timed} frames in {Stopwatch.GetElapsedTime(periodStart).TotalSeconds:0.0} s, median "
                + $"{sorted[timed / 2]:0.00} ms, 99th percentile {sorted[timed * 99 / 100]:0.00} ms, "
                + $"most {sorted[^1]:0.00} ms, {drawn / timed:P1} of the pixels drawn");
        }

        (timed, drawn, periodStart) = (0, 0, Stopwatch.GetTimestamp());
    }
}
