using System.Text;

namespace Strivora.Server.Logging;

/// <summary>
/// A log of lines from many senders, in a file and its ".old" sibling of bounded size. When the file is full the two
/// are pressed into the sibling, each sender's newest lines first and in turn, so that one who sends much pushes out
/// only its own. A line begins with its time and its sender, so that a restart tells the senders apart. Any thread may
/// write.
/// </summary>
internal sealed class FairShareLog
{
    private const long DefaultMaxBytes = 4 * 1024 * 1024;

    private readonly Lock gate = new();
    private readonly string path;
    private readonly long maxBytes;
    private List<(string Sender, string Line)> old;
    private List<(string Sender, string Line)> current;
    private long currentBytes;

    public FairShareLog(string path, long maxBytes = DefaultMaxBytes)
    {
        (this.path, this.maxBytes) = (path, maxBytes);
        old = ReadLines(OldPath);
        current = ReadLines(path);
        currentBytes = current.Sum(entry => Bytes(entry.Line));
    }

    private string OldPath => path + ".old";

    /// <summary>Appends one line; false when the disk refused it, which must never stop the server.</summary>
    /// <param name="line">The time and the sender, each without a space, and then the text.</param>
    public bool TryAppendLine(string line)
    {
        var sender = SenderOf(line);
        lock (gate)
        {
            try
            {
                if (currentBytes + Bytes(line) > maxBytes && current.Count > 0)
                    PressIntoOld();

                File.AppendAllBytes(path, Encoding.UTF8.GetBytes(line + "\n"));
                current.Add((sender, line));
                currentBytes += Bytes(line);
                return true;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                return false;
            }
        }
    }

    private static long Bytes(string line) => Encoding.UTF8.GetByteCount(line) + 1;

    private static string SenderOf(string line) => line.Split(' ', 3) is [_, var sender, ..] ? sender : "";

    private static List<(string, string)> ReadLines(string file)
    {
        try
        {
            return File.Exists(file) ? [.. File.ReadLines(file).Select(line => (SenderOf(line), line))] : [];
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    /// <summary>Keeps, of both files, what fits in one: every sender's newest lines in turn, in their first order.</summary>
    private void PressIntoOld()
    {
        var all = old.Concat(current).Select((entry, order) => (entry.Sender, entry.Line, Order: order)).ToList();
        var newestFirst = all.GroupBy(entry => entry.Sender).Select(lines => new Stack<(string, string, int)>(lines))
            .ToList();

        var kept = new List<(string Sender, string Line, int Order)>();
        var room = maxBytes;
        while (newestFirst.Count > 0)
        {
            foreach (var lines in newestFirst)
            {
                var next = lines.Pop();
                if (Bytes(next.Item2) <= room)
                {
                    kept.Add(next);
                    room -= Bytes(next.Item2);
                }
                else
                {
                    lines.Clear();
                }
            }

            newestFirst.RemoveAll(lines => lines.Count == 0);
        }

        kept.Sort((a, b) => a.Order.CompareTo(b.Order));
        var pressed = OldPath + ".new";
        File.WriteAllLines(pressed, kept.Select(entry => entry.Line));
        File.Move(pressed, OldPath, overwrite: true);
        File.WriteAllBytes(path, []);
        old = kept.ConvertAll(entry => (entry.Sender, entry.Line));
        (current, currentBytes) = ([], 0);
    }
}
