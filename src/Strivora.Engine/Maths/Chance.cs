using Strivora.Engine.Hosting;

namespace Strivora.Engine.Maths;

/// <summary>The game's one source of chance. With a seed, a run repeats exactly.</summary>
public static class Chance
{
    public static Random Source => Runtime.Current.Options.Random;

    /// <summary>An integer from the minimum up to but excluding the maximum; the minimum when there is none.</summary>
    public static int Range(int min, int max) => max > min ? Source.Next(min, max) : min;

    public static float Range(float min, float max) => float.Lerp(min, max, Source.NextSingle());

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
