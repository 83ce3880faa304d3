namespace Strivora.Engine.Services;

/// <summary>The shell of a game without a desktop: it only remembers what it was asked.</summary>
public sealed class RecordingShell : IShell
{
    public string Clipboard { get; set; } = "";

    public List<Uri> OpenedAddresses { get; } = [];

    public List<(string Title, string Text)> Notifications { get; } = [];

    public int Vibrations { get; private set; }

    public bool HasQuit => Quits > 0;

    /// <summary>How often the game asked to quit.</summary>
    public int Quits { get; private set; }

    public void OpenInBrowser(Uri address) => OpenedAddresses.Add(address);

    public void Notify(string title, string text) => Notifications.Add((title, text));

    public void Vibrate() => Vibrations++;

    public void Quit() => Quits++;
}
