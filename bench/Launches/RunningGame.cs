using System.Diagnostics;

namespace Strivora.Bench.Launches;

/// <summary>The built game, started on a data folder of its own and ended when done with.</summary>
internal sealed class RunningGame : IDisposable
{
    private readonly Process process;

    public RunningGame(string program, string folder)
    {
        // The log of an earlier run would be read as this one's.
        var log = Path.Combine(folder, "game.log");
        File.Delete(log);
        Log = new GameLog(log);
        Launched = DateTime.Now.TimeOfDay;
        var start = new ProcessStartInfo(program, ["--data-dir", folder])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        process = Process.Start(start) ?? throw new InvalidOperationException("The game did not start.");

        // What the game and its libraries print is of no use here, but a full pipe would stop the game.
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public GameLog Log { get; }

    /// <summary>The time of day when it was started.</summary>
    public TimeSpan Launched { get; }

    public int Id => process.Id;

    public TimeSpan ProcessorTime
    {
        get
        {
            process.Refresh();
            return process.TotalProcessorTime;
        }
    }

    public long PeakResidentBytes
    {
        get
        {
            process.Refresh();
            return process.PeakWorkingSet64;
        }
    }

    public void Dispose()
    {
        if (!process.HasExited)
            process.Kill();
        process.WaitForExit();
        process.Dispose();
    }
}
