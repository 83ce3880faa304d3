namespace Strivora.Core.Timing;

/// <summary>The unit of a time given to or taken from a <see cref="TimerPro"/>.</summary>
public enum TimeType
{
    Milisecond = 0,
    Second = 1,
    Minute = 2,
    Hour = 3,
    Day = 4,
}
