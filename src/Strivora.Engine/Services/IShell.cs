namespace Strivora.Engine.Services;

/// <summary>What the system around the game does for it.</summary>
public interface IShell
{
    string Clipboard { get; set; }

    /// <summary>Shows an address, already checked to be http or https, in the browser.</summary>
    void OpenInBrowser(Uri address);

    /// <summary>Shows a notification outside the game's window.</summary>
    void Notify(string title, string text);

    void Vibrate();

    /// <summary>Ends the game after this frame.</summary>
    void Quit();
}
