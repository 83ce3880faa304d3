namespace Strivora.Core.Timing;

/// <summary>
/// A millisecond clock over the monotonic counter of a time source, so that no change of the date or the time zone
/// moves it. Any thread may read it.
/// </summary>
public sealed class Clock(TimeProvider time)
{
    /// <summary>The first reading. It is above 0 because a timer due 1 ms before 0 would read as not set.</summary>
    public const double StartMilliseconds = 1000;

    private readonly long startTime = time.GetTimestamp();

    public TimeProvider Time => time;

    public double Milliseconds => StartMilliseconds + time.GetElapsedTime(startTime).TotalMilliseconds;

    public double Seconds => Milliseconds / TimeSpan.MillisecondsPerSecond;
}
