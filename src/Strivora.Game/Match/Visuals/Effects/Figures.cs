/*
 * Holds particle outlines as path data around the origin. The streak's head and the chevron's tip
 * lie towards positive x, so a new outline with a direction should point that way too.
 */
namespace Strivora.Game.Match.Visuals.Effects;

/// <summary>The outlines of particles, each about one unit across.</summary>
internal static class Figures
{
    public static readonly VectorPath Chip = new("M-.5-.28H.5V.28H-.5Z");
    public static readonly VectorPath Streak = new("M.5 0L.3 .06L-.5 0L.3-.06Z");
    public static readonly VectorPath Chevron = new("M.35 0L-.1 .5H-.4L.05 0L-.4-.5H-.1Z");
    public static readonly VectorPath Spark = new("M.5 0Q.07 .07 0 .5Q-.07 .07-.5 0Q-.07-.07 0-.5Q.07-.07 .5 0Z");
    public static readonly VectorPath Bolt = new("M.55 .14L-.06 .26L0 .04L-.55-.14L.06-.26L0-.04Z");
}
