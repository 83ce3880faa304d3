using Strivora.Engine.Hosting;

namespace Strivora.Desktop;

/// <summary>Runs a game in the window until it quits. It goes on while the window is minimised or unfocused.</summary>
internal static class GameLoop
{
    public static void Run(Window window, Runtime runtime, DesktopShell shell)
    {
        var events = new WindowEvents(window, runtime, shell);
        var pacer = new FramePacer();
        while (!shell.WantsToQuit)
        {
            events.Pump();
            var (width, height) = window.PixelSize;
            runtime.Resize(width, height);
            runtime.Frame();
            if (window.IsVisible && width > 0 && height > 0)
            {
                window.Surface.Resize(width, height);
                runtime.Draw(window.Surface);
                window.Present();
            }

            pacer.WaitForNextFrame(runtime.TargetFrameRate);
        }
    }
}
