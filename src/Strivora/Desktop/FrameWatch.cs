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
    private string shownScene = "";

    public void BeginFrame() => frameStart = Stopwatch.GetTimestamp();

    /// <summary>Ends the frame, once it has been presented or skipped.</summary>
    public void EndFrame(bool wasDrawn)
    {
        var milliseconds = Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds;
        if (milliseconds > SlowMilliseconds)
            Log.Info($"Slow frame: {milliseconds:0} ms");

        if (wasDrawn && Stage.SceneName != shownScene)
        {
            shownScene = Stage.SceneName;
            Log.Info($"Shown scene {shownScene}");
        }
    }
}
