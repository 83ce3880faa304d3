using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Strivora.Bench.Floods;

/// <summary>
/// The built program's <c>serve</c> on loopback in a process of its own, so that its memory and its open files are its
/// own, optionally under a lower limit of open files.
/// </summary>
internal sealed partial class ServedProcess : IDisposable
{
    public const string Key = "bench";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Process process;
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("strivora-flood-");
    private readonly TaskCompletionSource<int> port = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private int errorLines;

    public ServedProcess(string protocol, int? openFiles = null)
    {
        File.WriteAllText(Path.Combine(folder.FullName, "settings.json"), $$"""{ "scramblerKey": "{{Key}}" }""");
        string[] serve =
        [
            Program, "serve", "--protocol", protocol, "--port", "0", "--http-port", "0", "--data-dir", folder.FullName,
        ];

        // The shell lowers the limit for the program alone; the runtime raises a soft limit only up to the hard one.
        var start = openFiles is { } files
            ? new ProcessStartInfo("/bin/sh", ["-c", $"ulimit -n {files} && exec \"$0\" \"$@\"", .. serve])
            : new ProcessStartInfo(serve[0], serve[1..]);
        start.RedirectStandardOutput = start.RedirectStandardError = true;
        process = Process.Start(start) ?? throw new InvalidOperationException("The server did not start.");
        process.OutputDataReceived += (_, line) =>
        {
            if (line.Data is { } text && PortLine().Match(text) is { Success: true } found)
                port.TrySetResult(int.Parse(found.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture));
        };
        process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is not null)
                Interlocked.Increment(ref errorLines);
        };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!port.Task.Wait(Patience))
            throw new TimeoutException("The server did not say its port.");
    }

    public static bool CanLimitFiles => OperatingSystem.IsLinux() || OperatingSystem.IsMacOS();

    public int Port => port.Task.Result;

    public bool IsRunning => !process.HasExited;

    public int ErrorLines => Volatile.Read(ref errorLines);

    /// <summary>The memory that the process holds now, in megabytes; not a number once it has ended.</summary>
    public double ResidentMegabytes
    {
        get
        {
            process.Refresh();
            return process.HasExited ? double.NaN : process.WorkingSet64 / (1024.0 * 1024);
        }
    }

    private static string Program => Path.Combine(AppContext.BaseDirectory, "Strivora");

    public void Dispose()
    {
        if (!process.HasExited)
            process.Kill();
        process.WaitForExit();
        process.Dispose();
        folder.Delete(recursive: true);
    }

    [GeneratedRegex(@"^Serving on \w+ port (\d+)\.")]
    private static partial Regex PortLine();
}
