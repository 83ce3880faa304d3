using System.Diagnostics;

namespace Strivora.Bench.Launches;

/// <summary>Follows the log that a running game writes into its data folder.</summary>
internal sealed class GameLog(string path)
{
    private static readonly TimeSpan Poll = TimeSpan.FromMilliseconds(20);

    private readonly List<LogLine> lines = [];
    private long readBytes;
    private string partial = "";

    public IReadOnlyList<LogLine> Lines => lines;

    /// <summary>How many lines the game has written so far.</summary>
    public int Count
    {
        get
        {
            Read();
            return lines.Count;
        }
    }

    /// <summary>Waits for a line after the first <paramref name="skip"/> lines that passes a test.</summary>
    public LogLine WaitFor(Func<LogLine, bool> test, TimeSpan patience, int skip = 0)
    {
        for (var watch = Stopwatch.StartNew(); ; Thread.Sleep(Poll))
        {
            Read();
            if (lines.Skip(skip).FirstOrDefault(test) is { } found)
                return found;
            if (watch.Elapsed > patience)
                throw new TimeoutException($"The game's log showed nothing awaited within {patience.TotalSeconds} s.");
        }
    }

    public LogLine WaitFor(string text, TimeSpan patience, int skip = 0) =>
        WaitFor(line => line.Text == text, patience, skip);

    /// <summary>Takes in whatever the game has written since the last look.</summary>
    public void Read()
    {
        if (!File.Exists(path))
            return;

        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        if (file.Length < readBytes)
            (readBytes, partial) = (0, "");
        file.Position = readBytes;
        using var reader = new StreamReader(file);
        var text = partial + reader.ReadToEnd();
        readBytes = file.Length;

        var end = text.LastIndexOf('\n');
        partial = text[(end + 1)..];
        foreach (var line in text[..Math.Max(end, 0)].Split('\n'))
        {
            if (LogLine.Parse(line.TrimEnd('\r')) is { } parsed)
                lines.Add(parsed);
        }
    }
}
