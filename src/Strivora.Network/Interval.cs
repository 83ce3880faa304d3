namespace Strivora.Network;

/// <summary>A repeating schedule on an endpoint's own clock. It starts at its first use and never catches up.</summary>
internal struct Interval
{
    private double? dueTime;

    /// <summary>The time after which the next repeat comes; none before the first use.</summary>
    public readonly double? DueTime => dueTime;

    public bool Repeat(double now, double period)
    {
        dueTime ??= now + period;
        if (dueTime >= now)
            return false;

        dueTime = now + period;
        return true;
    }
}
