using System.Diagnostics;
using Strivora.Engine.Diagnostics;
using Strivora.Engine.Scenes;

namespace Strivora.Desktop;

/// <summary>
/// Logs the frames that a player would feel as a stutter, and the first frame of each scene on the screen, so that
/// the log tells how long the game kept the player waiting.
/// </summary>
internal sealed class FrameWatch
{
    /// <summary>Three frames at 60 a second: a page that opens no slower than this opens smoothly.</summary>
    public const double SlowMilliseconds = 50;

    private long frameStart = Stopwatch.GetTimestamp();
    private long drawingStart;
    private string shownScene = "";

    public void BeginFrame() => frameStart = drawingStart = Stopwatch.GetTimestamp();

    /// <summary>Marks the end of the update and the start of the drawing.</summary>
    public void BeginDrawing() => drawingStart = Stopwatch.GetTimestamp();

    /// <summary>Ends the frame, once it has been presented or skipped.</summary>
    public void EndFrame(bool wasDrawn)
    {
        var milliseconds = Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds;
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
}
