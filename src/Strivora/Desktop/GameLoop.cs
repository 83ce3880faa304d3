/*
 * Drives the game on the calling thread: each pass handles the window's events, updates the game,
 * draws what changed and sleeps off the rest of the frame. The update runs even when nothing can
 * be shown.
 */
using Strivora.Engine.Hosting;

namespace Strivora.Desktop;

/// <summary>Runs a game in the window until it quits. It goes on while the window is minimised or unfocused.</summary>
internal static class GameLoop
{
    public static void Run(Window window, Runtime runtime, DesktopShell shell, Action? afterFirstFrame = null)
    {
        var events = new WindowEvents(window, runtime, shell);
        var pacer = new FramePacer();
        var watch = new FrameWatch();
        while (!shell.WantsToQuit)
        {
            watch.BeginFrame();
            events.Pump();
            var (width, height) = window.PixelSize;
            runtime.Resize(width, height);
            runtime.Frame();
            watch.BeginDrawing();
            // Prepare is reached only for a visible window with a real size, which also keeps the
            // division below from dividing by zero.
            var isDrawn = window.IsVisible && width > 0 && height > 0 && window.Prepare(width, height);
            var drawnShare = 0.0;
            if (isDrawn)
            {
                var changes = runtime.DrawChanges(window.Surface);
                if (!changes.IsEmpty)
                    window.Present(changes);
                // The product is taken as long so that it cannot overflow; 230400 changed pixels
                // of 1280 by 720 give 0.25.
                drawnShare = (double)changes.Pixels / ((long)width * height);
            }

            watch.EndFrame(isDrawn, drawnShare);
            if (isDrawn && afterFirstFrame is not null)
            {
                // Waits for a frame that could be drawn, so a window that starts minimised delays
                // it, and is then cleared to run once.
                afterFirstFrame();
                afterFirstFrame = null;
            }

            pacer.WaitForNextFrame(runtime.TargetFrameRate);
        }
    }
}
