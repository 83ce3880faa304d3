using System.Globalization;

namespace Strivora.Bench.Launches;

/// <summary>A line of the game's log: the time of day it was written and its text after the kind.</summary>
internal sealed record LogLine(TimeSpan At, string Text)
{
    private const string TimeFormat = @"hh\:mm\:ss\.fff";

    public static LogLine? Parse(string line)
    {
        var space = line.IndexOf(' ', StringComparison.Ordinal);
        var colon = line.IndexOf(": ", StringComparison.Ordinal);
        return space > 0 && colon > space
            && TimeSpan.TryParseExact(line[..space], TimeFormat, CultureInfo.InvariantCulture, out var at)
                ? new LogLine(at, line[(colon + 2)..])
                : null;
    }

    /// <summary>The milliseconds from a time of day to this line; a midnight between them is allowed for.</summary>
    public double MillisecondsSince(TimeSpan start)
    {
        var day = TimeSpan.FromDays(1);
        return ((At - start + day).Ticks % day.Ticks) / (double)TimeSpan.TicksPerMillisecond;
    }
}
