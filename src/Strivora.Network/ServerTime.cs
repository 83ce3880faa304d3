namespace Strivora.Network;

/// <summary>
/// The server's clock as an endpoint sees it, brought up to date by every tick. On the server it is the local time. On
/// a client it is the time of the connection reply plus what has passed since, whatever is done to the device's clock.
/// </summary>
public sealed class ServerTime
{
    private readonly TimeProvider time;
    private DateTime? startTime;
    private long updateTime;

    public ServerTime(TimeProvider time)
    {
        this.time = time;
        updateTime = time.GetTimestamp();
        now = time.GetLocalNow().DateTime;
    }

    public DateTime now { get; private set; }

    /// <summary>The milliseconds since the clock was set, which is since the connection was made.</summary>
    public double totalMiliseconds { get; private set; }

    /// <summary><see cref="totalMiliseconds"/> in seconds.</summary>
    public double totalSeconds => totalMiliseconds / TimeSpan.MillisecondsPerSecond;

    public void Set(DateTime serverTime)
    {
        startTime = now = serverTime;
        updateTime = time.GetTimestamp();
        totalMiliseconds = 0;
    }

    public void Update()
    {
        var elapsed = time.GetElapsedTime(updateTime);
        totalMiliseconds = elapsed.TotalMilliseconds;
        now = startTime is { } start
            ? start.AddTicks(Math.Min(elapsed.Ticks, DateTime.MaxValue.Ticks - start.Ticks))
            : time.GetLocalNow().DateTime;
    }
}
