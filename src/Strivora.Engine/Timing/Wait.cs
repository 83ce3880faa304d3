using Strivora.Engine.Hosting;

namespace Strivora.Engine.Timing;

/// <summary>What a routine yields: the moment at which it wants to go on.</summary>
public readonly struct Wait
{
    private Wait(double gameTime = 0, double unscaledTime = 0, Func<bool>? condition = null, bool atEndOfFrame = false)
    {
        DueTime = gameTime;
        DueUnscaledTime = unscaledTime;
        Condition = condition;
        AtEndOfFrame = atEndOfFrame;
    }

    public static Wait NextFrame => default;

    /// <summary>After this frame's late steps and layout.</summary>
    public static Wait EndOfFrame => new(atEndOfFrame: true);

    internal bool AtEndOfFrame { get; }

    private double DueTime { get; }

    private double DueUnscaledTime { get; }

    private Func<bool>? Condition { get; }

    /// <summary>Seconds of game time.</summary>
    public static Wait Seconds(float seconds) => new(gameTime: Runtime.Current.Time.Now + seconds);

    /// <summary>Seconds that pass also while game time is stopped.</summary>
    public static Wait UnscaledSeconds(float seconds) => new(unscaledTime: Runtime.Current.Time.UnscaledNow + seconds);

    /// <summary>The first later frame in which a condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new(condition: condition);

    /// <summary>The first later frame in which a task has ended, in whatever way.</summary>
    public static Wait For(Task task) => Until(() => task.IsCompleted);

    internal bool IsOver(FrameClock time) =>
        time.Now >= DueTime && time.UnscaledNow >= DueUnscaledTime && Condition?.Invoke() != false;
}
