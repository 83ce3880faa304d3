using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Numerics;

namespace Strivora.Bench.Launches;

/// <summary>Moves the pointer and presses keys in a window of the X display, as a player would.</summary>
internal sealed class XTool
{
    private readonly string window;

    private XTool(string window) => this.window = window;

    /// <summary>Whether the tool that sends the input is installed.</summary>
    public static bool IsInstalled()
    {
        try
        {
            Run("version");
            return true;
        }
        catch (Win32Exception)
        {
            return false;
        }
    }

    /// <summary>Waits for the window of a process to be mapped.</summary>
    public static XTool ForWindowOf(int processId) =>
        new(Run("search", "--sync", "--onlyvisible", "--pid", processId.ToString(CultureInfo.InvariantCulture))
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)[0]);

    /// <summary>Clicks at a point of the window, in pixels from its top left.</summary>
    /// <remarks>Clicks and keys go through the display's test extension: the window ignores sent events.</remarks>
    public void Click(Vector2 point) =>
        Run("mousemove", "--window", window, Whole(point.X), Whole(point.Y), "click", "1");

    public static void Press(string key) => Run("key", key);

    private static string Whole(float value) => ((int)MathF.Round(value)).ToString(CultureInfo.InvariantCulture);

    private static string Run(params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool", arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var tool = Process.Start(start) ?? throw new InvalidOperationException("xdotool did not start.");
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return tool.ExitCode == 0
            ? output
            : throw new InvalidOperationException(
                $"xdotool {string.Join(' ', arguments)}: {tool.StandardError.ReadToEnd()}");
    }
}
