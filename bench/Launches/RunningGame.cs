using System.Diagnostics;
using System.Globalization;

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

    /// <summary>
    /// The processor time that each thread alive now has had, by the system's name of the thread; the first is the
    /// main thread, which runs the game.
    /// </summary>
    public List<(string Name, TimeSpan Time)> ThreadTimes()
    {
        List<(string Name, TimeSpan Time)> times = [];
        var main = Path.Combine("/proc", Id.ToString(CultureInfo.InvariantCulture), "task");
        foreach (var thread in Directory.EnumerateDirectories(main).OrderBy(path => path != Path.Combine(main, $"{Id}")))
        {
            try
            {
                // The first number is the nanoseconds on a processor.
                var nanoseconds = long.Parse(File.ReadAllText(Path.Combine(thread, "schedstat")).Split(' ')[0], CultureInfo.InvariantCulture);
                times.Add((File.ReadAllText(Path.Combine(thread, "comm")).Trim(), TimeSpan.FromTicks(nanoseconds / 100)));
            }
            catch (IOException)
            {
                // The thread ended meanwhile.
            }
        }

        return times;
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
