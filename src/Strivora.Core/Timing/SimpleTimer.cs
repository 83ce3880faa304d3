namespace Strivora.Core.Timing;

/// <summary>A target time on a clock whose readings the caller passes in.</summary>
public class SimpleTimer
{
    private const double NotSet = -1;

    private double targetTime = NotSet;

    public virtual double TargetTime => targetTime;

    public bool IsSet => targetTime != NotSet;

    public virtual void Set(double currentTime, double additionalTime) => targetTime = currentTime + additionalTime;

    public virtual bool Done(double currentTime) => targetTime >= 0 && currentTime >= targetTime;

    public virtual void Stop() => targetTime = NotSet;

    /// <summary>True once an interval, counted from the first call and then from each call that was true.</summary>
    public virtual bool Repeat(double currentTime, double intervalTime)
    {
        if (!IsSet)
            Set(currentTime, intervalTime);

        if (!Done(currentTime))
            return false;

        Set(currentTime, intervalTime);
        return true;
    }
}
