using Strivora.Engine.Hosting;

namespace Strivora.Engine.Timing;

/// <summary>The frame loop's time, in seconds, and the device's clock.</summary>
public static class GameTime
{
    /// <summary>The length of one physics step.</summary>
    public const float Step = 0.02f;

    /// <summary>
    /// How often a gentle movement, such as a figure's bob or a badge's pulse, takes a new pose. Half the screen's
    /// rate shows them as smoothly, and since all of them change on the same frames, the frames between draw nothing.
    /// </summary>
    public const float GentleRate = 30;

    /// <summary>Game time since the start; it follows <see cref="Scale"/>.</summary>
    public static float Now => (float)Runtime.Current.Time.Now;

    public static float UnscaledNow => (float)Runtime.Current.Time.UnscaledNow;

    /// <summary>The game time that this frame covers; inside a physics step, <see cref="Step"/>.</summary>
    public static float Delta => Runtime.Current.Time.Delta;

    public static float UnscaledDelta => Runtime.Current.Time.UnscaledDelta;

    /// <summary><see cref="Delta"/> averaged over the last few frames.</summary>
    public static float SmoothDelta => Runtime.Current.Time.SmoothDelta;

    /// <summary>
    /// Whether this frame begins a new beat of so many a second, counted in game time from its start, so that every
    /// movement on one rate takes its poses in the same frames.
    /// </summary>
    public static bool IsBeat(float perSecond)
    {
        var time = Runtime.Current.Time;
        return Math.Floor(time.Now * perSecond) != Math.Floor(time.LastNow * perSecond);
    }

    /// <summary>The frame's number. It rises before anything else in a frame and is never 0.</summary>
    public static int Frame => Runtime.Current.Time.Frame;

    /// <summary>How far the frame lies between the last physics step and the next, for drawing between them.</summary>
    public static float StepFraction => Runtime.Current.Time.StepFraction;

    /// <summary>The speed of game time; 0 stops it, and the physics with it.</summary>
    public static float Scale
    {
        get => Runtime.Current.Time.Scale;
        set => Runtime.Current.Time.Scale = Math.Max(0, value);
    }

    /// <summary>The one source behind the frame loop, the shared clock and the calendar.</summary>
    public static TimeProvider Clock => Runtime.Current.Options.Clock;

    /// <summary>The device's date and time of day.</summary>
    public static DateTime LocalNow => DateTime.SpecifyKind(Clock.GetLocalNow().DateTime, DateTimeKind.Local);

    public static DateTime UtcNow => Clock.GetUtcNow().UtcDateTime;
}
