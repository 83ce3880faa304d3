using System.ComponentModel;
using System.Diagnostics;
using Strivora.Engine.Diagnostics;
using Strivora.Engine.Services;
using static SDL.SDL3;

namespace Strivora.Desktop;

/// <summary>The desktop's clipboard, browser and notifier.</summary>
internal sealed class DesktopShell : IShell
{
    private volatile bool wantsToQuit;

    /// <summary>Set by the window, by the game, or by a stop signal on another thread.</summary>
    public bool WantsToQuit => wantsToQuit;

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public void OpenInBrowser(Uri address)
    {
        if (!SDL_OpenURL(address.AbsoluteUri))
            Log.Warning($"The browser could not be opened: {SDL_GetError()}");
    }

    public void Notify(string title, string text)
    {
        if (NotifierFor(title, text) is not { } notifier || !TryStart(notifier))
            Log.Info($"notification: {title}: {text}");
    }

    public void Vibrate()
    {
        // A desktop has no motor.
    }

    public void Quit() => wantsToQuit = true;

    // The texts are passed as arguments of their own, never as a part of a command line or a script.
    private static ProcessStartInfo? NotifierFor(string title, string text)
    {
        if (OperatingSystem.IsLinux())
            return new ProcessStartInfo("notify-send", ["--app-name=Strivora", "--", title, text]);

        return OperatingSystem.IsMacOS()
            ? new ProcessStartInfo("osascript", [
                "-e", "on run texts",
                "-e", "display notification (item 2 of texts) with title (item 1 of texts)",
                "-e", "end run",
                "--", title, text])
            : null;
    }

    private static bool TryStart(ProcessStartInfo program)
    {
        try
        {
            using var process = Process.Start(program);
            return process is not null;
        }
        catch (Win32Exception)
        {
            return false;
        }
    }
}
