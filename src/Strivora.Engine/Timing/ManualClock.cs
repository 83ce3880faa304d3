namespace Strivora.Engine.Timing;

/// <summary>A clock that moves only when it is told to. Its local time is UTC.</summary>
public sealed class ManualClock(DateTimeOffset start) : TimeProvider
{
    private long ticks = start.UtcTicks;
    private long skippedTicks;

    /// <summary>Starts at noon on an ordinary Monday.</summary>
    public ManualClock()
        : this(new DateTimeOffset(2027, 3, 1, 12, 0, 0, TimeSpan.Zero))
    {
    }

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override DateTimeOffset GetUtcNow() => new(GetTimestamp() + Interlocked.Read(ref skippedTicks), TimeSpan.Zero);

    public override long GetTimestamp() => Interlocked.Read(ref ticks);

    public void Advance(TimeSpan time) => Interlocked.Add(ref ticks, time.Ticks);

    /// <summary>Moves the date and the time of day alone, so that no running timer or time-out notices.</summary>
    public void SkipDate(TimeSpan time) => Interlocked.Add(ref skippedTicks, time.Ticks);
}
