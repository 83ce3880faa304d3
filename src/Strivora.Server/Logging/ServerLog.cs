using System.Globalization;

namespace Strivora.Server.Logging;

/// <summary>
/// The server's log: a file in its data folder, and whoever else listens. Any thread may write. Clients can cause
/// lines at will, so each level gets only so many a second.
/// </summary>
internal sealed class ServerLog(RollingFile? file, TimeProvider time, Action<ServerLogLevel, string>? listener)
{
    private const int MaxLinesPerSecond = 100;

    private readonly Lock gate = new();
    private readonly Dictionary<ServerLogLevel, int> linesThisSecond = [];
    private long secondStart = time.GetTimestamp();

    public void Info(string text) => Write(ServerLogLevel.Info, text);

    public void Warning(string text) => Write(ServerLogLevel.Warning, text);

    /// <summary>Logs why something came to nothing: refused by the rules, malformed, or failed on this side.</summary>
    public void Failure(string what, Exception error)
    {
        if (error is Refusal)
            Info($"{what} refused: {error.Message}");
        else if (error is InvalidDataException or IndexOutOfRangeException or ArgumentException)
            Warning($"{what} is malformed: {error.Message}");
        else
            Write(ServerLogLevel.Error, $"{what} failed: {error}");
    }

    private void Write(ServerLogLevel level, string text)
    {
        lock (gate)
        {
            if (time.GetElapsedTime(secondStart) >= TimeSpan.FromSeconds(1))
            {
                secondStart = time.GetTimestamp();
                linesThisSecond.Clear();
            }

            var count = linesThisSecond[level] = linesThisSecond.GetValueOrDefault(level) + 1;
            if (count > MaxLinesPerSecond)
                return;
            if (count == MaxLinesPerSecond)
                text += " (further lines of this second are left out)";

            var line = string.Create(CultureInfo.InvariantCulture, $"{time.GetLocalNow():s} {level,-7} {text}");
            file?.TryAppendLine(line);
            try
            {
                listener?.Invoke(level, text);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // A console that cannot be written to must not end what is being logged.
            }
        }
    }
}
