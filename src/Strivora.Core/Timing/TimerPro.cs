using Strivora.Core.Serialization;

namespace Strivora.Core.Timing;

/// <summary>
/// A one-shot trigger and an independent repeating schedule, both of which stand still during a pause. It does nothing
/// by itself: its owner polls it. All its fields are milliseconds on its clock, or -1 when not set.
/// </summary>
public class TimerPro : IPacketFormatter
{
    private const double NotSet = -1;

    private readonly Clock? clock;

    public double triggerTime = NotSet;
    public double triggerDelay = NotSet;
    public double repeatTime = NotSet;
    public double pausedTime = NotSet;

    /// <summary>A timer on the shared clock.</summary>
    public TimerPro()
    {
    }

    /// <summary>A timer on the given clock.</summary>
    public TimerPro(Clock clock) => this.clock = clock;

    /// <summary>The shared clock in milliseconds.</summary>
    public static double timeMiliseconds => SharedClock.Current.Milliseconds;

    /// <summary>The shared clock in seconds.</summary>
    public static double timeSeconds => SharedClock.Current.Seconds;

    public virtual bool IsSet => triggerTime != NotSet;
    public virtual bool IsPause => pausedTime != NotSet;
    public virtual bool IsPlay => IsSet && !IsPause;

    /// <summary>0 at the start and while not set, 1 when due.</summary>
    public virtual float Progress
    {
        get
        {
            if (!IsSet)
                return 0;

            return triggerDelay > 0 ? (float)((triggerDelay - GetRemaining(TimeType.Milisecond)) / triggerDelay) : 1;
        }
    }

    private double Now => (clock ?? SharedClock.Current).Milliseconds;

    private double CurrentTime => IsPause ? pausedTime : Now;

    public virtual double GetDelay(TimeType timeType) => ToUnit(timeType, triggerDelay);

    public virtual double GetRemaining(TimeType timeType) => IsSet ? ToUnit(timeType, triggerTime - CurrentTime) : 0;

    public virtual double GetElapsed(TimeType timeType) =>
        IsSet ? ToUnit(timeType, triggerDelay - GetRemaining(TimeType.Milisecond)) : 0;

    /// <summary>Stores the delay for <see cref="Start"/>, without starting.</summary>
    public virtual TimerPro Set(TimeType timeType, double triggerDelay)
    {
        this.triggerDelay = ToMilliseconds(timeType, triggerDelay);
        return this;
    }

    public virtual void Start() => triggerTime = CurrentTime + triggerDelay;

    /// <summary>Makes the timer due after the given time, keeping its delay.</summary>
    public virtual void Update(TimeType timeType, double remainingTime) =>
        triggerTime = CurrentTime + ToMilliseconds(timeType, remainingTime);

    /// <summary>Puts the timer part of the way through a new delay.</summary>
    public virtual void Update(TimeType timeType, double delay, double remainingTime)
    {
        triggerDelay = ToMilliseconds(timeType, delay);
        Update(timeType, remainingTime);
    }

    /// <summary>Whether the running timer is due. With <paramref name="one"/> it says so once, and is unset.</summary>
    public virtual bool Done(bool one = false)
    {
        var done = IsPlay && triggerTime <= CurrentTime;
        if (done && one)
            triggerTime = NotSet;

        return done;
    }

    public virtual bool Repeat(TimeType timeType, double interval) => Repeat(timeType, interval, interval);

    /// <summary>
    /// True once the delay after the first call has passed, and then an interval after each call that was true. A late
    /// call fires once and does not catch up.
    /// </summary>
    public virtual bool Repeat(TimeType timeType, double delay, double interval)
    {
        var now = CurrentTime;
        if (repeatTime < 0)
            repeatTime = now + ToMilliseconds(timeType, delay);

        if (repeatTime >= now)
            return false;

        repeatTime = now + ToMilliseconds(timeType, interval);
        return true;
    }

    public virtual void Pause()
    {
        if (!IsPause)
            pausedTime = Now;
    }

    public virtual void Continue()
    {
        if (!IsPause)
            return;

        var span = Now - pausedTime;
        pausedTime = NotSet;
        Shift(span);
    }

    public virtual void Stop()
    {
        triggerTime = NotSet;
        triggerDelay = 0;
        repeatTime = NotSet;
        pausedTime = NotSet;
    }

    public virtual void Write(Packet p) =>
        p.Write(Now).Write(triggerTime).Write(triggerDelay).Write(repeatTime).Write(pausedTime);

    /// <summary>Moves the written times onto this timer's clock: the time since the write does not count.</summary>
    public virtual void Read(Packet p)
    {
        var writersTime = p.ReadDouble();
        triggerTime = p.ReadDouble();
        triggerDelay = p.ReadDouble();
        repeatTime = p.ReadDouble();
        pausedTime = p.ReadDouble();
        Shift(Now - writersTime);
    }

    private void Shift(double span)
    {
        triggerTime = Shifted(triggerTime, span);
        repeatTime = Shifted(repeatTime, span);
        pausedTime = Shifted(pausedTime, span);
    }

    private static double Shifted(double time, double span) => time == NotSet ? NotSet : time + span;

    private static double ToMilliseconds(TimeType unit, double value) => value > 0 ? value * Factor(unit) : 0;

    private static double ToUnit(TimeType unit, double milliseconds) =>
        milliseconds > 0 ? milliseconds / Factor(unit) : 0;

    private static double Factor(TimeType unit) => unit switch
    {
        TimeType.Second => TimeSpan.MillisecondsPerSecond,
        TimeType.Minute => TimeSpan.MillisecondsPerMinute,
        TimeType.Hour => TimeSpan.MillisecondsPerHour,
        TimeType.Day => TimeSpan.MillisecondsPerDay,
        _ => 1,
    };
}
