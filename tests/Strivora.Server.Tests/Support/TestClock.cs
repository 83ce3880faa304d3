namespace Strivora.Server.Tests.Support;

/// <summary>
/// A clock whose date and whose stopwatch move apart, so that days pass without a connection timing out.
/// </summary>
internal sealed class TestClock : TimeProvider
{
    private DateTimeOffset date = new(2030, 3, 1, 12, 0, 0, TimeSpan.Zero);
    private long elapsedTicks;

    public DateTime Now => date.DateTime;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override DateTimeOffset GetUtcNow() => date;

    public override long GetTimestamp() => elapsedTicks;

    public void MoveDate(TimeSpan by) => date += by;

    public void MoveStopwatch(TimeSpan by) => elapsedTicks += by.Ticks;
}
