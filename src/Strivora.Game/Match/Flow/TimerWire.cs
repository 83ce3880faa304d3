using Strivora.Core.Serialization;
using Strivora.Core.Timing;

namespace Strivora.Game.Match.Flow;

/// <summary>The short form in which the match's clocks travel: their remaining milliseconds alone.</summary>
internal static class TimerWire
{
    /// <summary>Sets a timer of a known length to run out after the time read. A time of 0 leaves it alone.</summary>
    public static void ReadRemaining(this TimerPro timer, Packet p, short lengthInSeconds)
    {
        var remaining = p.ReadDouble();
        if (remaining > 0)
            timer.Update(TimeType.Milisecond, lengthInSeconds * TimeSpan.MillisecondsPerSecond, remaining);
    }
}
