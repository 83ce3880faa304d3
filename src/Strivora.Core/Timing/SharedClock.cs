using Strivora.Core.Tools;

namespace Strivora.Core.Timing;

/// <summary>
/// The process-wide clock, which every timer follows unless it was given a clock of its own. A reset of the static
/// state puts it back on the system's time.
/// </summary>
public static class SharedClock
{
    private static volatile Clock current = new(TimeProvider.System);

    static SharedClock() => ProcessState.OnReset(() => Use(TimeProvider.System));

    public static Clock Current => current;

    public static double Milliseconds => current.Milliseconds;

    /// <summary>Starts the clock afresh on another time source. Timers set before then lose their meaning.</summary>
    public static void Use(TimeProvider time) => current = new Clock(time);
}
