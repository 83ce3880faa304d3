using Strivora.Engine.Diagnostics;
using Strivora.Engine.Hosting;

namespace Strivora.Engine.Services;

/// <summary>The device that the game is running on.</summary>
public static class Device
{
    public static DeviceServices Services => Runtime.Current.Options.Device;

    public static KeyValueStore Storage => Services.Storage;

    public static IWebClient Web => Services.Web;

    public static IShell Shell => Services.Shell;

    public static IAnalytics Analytics => Services.Analytics;

    /// <summary>Opens a web page. The system's opener also runs programs, so any other kind of link is refused.</summary>
    public static void OpenLink(string? link)
    {
        if (WebAddress.Parse(link) is { } address)
            Shell.OpenInBrowser(address);
        else if (!string.IsNullOrEmpty(link))
            Log.Warning($"The link \"{link}\" is not a web address and was not opened.");
    }
}
