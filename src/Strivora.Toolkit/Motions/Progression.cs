namespace Strivora.Toolkit.Motions;

/// <summary>The progress, from 0 to 1, of anything that lasts a set time.</summary>
internal static class Progression
{
    /// <summary>The progress after some more seconds. A duration of 0 ends as soon as any time passes.</summary>
    public static float Advance(float progress, float seconds, float duration) =>
        seconds == 0 ? progress : Math.Clamp(progress + seconds / duration, 0, 1);
}
