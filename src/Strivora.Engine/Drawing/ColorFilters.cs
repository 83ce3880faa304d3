using System.Collections.Concurrent;
using SkiaSharp;
using Strivora.Engine.Maths;

namespace Strivora.Engine.Drawing;

/// <summary>The filters that grey and tint an image, kept so that drawing allocates none.</summary>
internal static class ColorFilters
{
    private const int MostKept = 1024;
    private const int GreySteps = 32;

    private static readonly Vector3 Luminance = new(0.299f, 0.587f, 0.114f);
    // Images are made on several threads at once, each tinting with the same filters.
    private static readonly ConcurrentDictionary<(SKColor Tint, int Grey), SKColorFilter> Kept = new();

    /// <summary>
    /// The filter that greys, then multiplies by the tint's red, green and blue; none if neither does anything.
    /// </summary>
    public static SKColorFilter? For(Color tint, float grey)
    {
        var key = (Tint: tint.ToSkia().WithAlpha(byte.MaxValue), Grey: (int)MathF.Round(grey * GreySteps));
        if (key.Tint == SKColors.White && key.Grey == 0)
            return null;

        return Kept.GetOrAdd(key, static key => key.Grey == 0
            ? SKColorFilter.CreateBlendMode(key.Tint, SKBlendMode.Modulate)
            : Greying(key.Tint.ToColor(), (float)key.Grey / GreySteps));
    }

    /// <summary>
    /// Forgets every filter once there are too many, between frames only: an image tinted ahead is found by its
    /// filter, which must stay the same for all of a frame's drawings.
    /// </summary>
    public static void EndFrame()
    {
        if (Kept.Count > MostKept)
            Kept.Clear();
    }

    /// <summary>What the filter makes of one colour, with the tint's alpha applied too.</summary>
    public static Color Apply(Color color, Color tint, float grey)
    {
        var rgb = new Vector3(color.R, color.G, color.B);
        rgb = Vector3.Lerp(rgb, new Vector3(Vector3.Dot(rgb, Luminance)), grey);
        return new Color(rgb.X, rgb.Y, rgb.Z, color.A) * tint;
    }

    private static SKColorFilter Greying(Color tint, float grey)
    {
        var r = Vector3.Lerp(Vector3.UnitX, Luminance, grey) * tint.R;
        var g = Vector3.Lerp(Vector3.UnitY, Luminance, grey) * tint.G;
        var b = Vector3.Lerp(Vector3.UnitZ, Luminance, grey) * tint.B;
        float[] matrix = [r.X, r.Y, r.Z, 0, 0, g.X, g.Y, g.Z, 0, 0, b.X, b.Y, b.Z, 0, 0, 0, 0, 0, 1, 0];
        return SKColorFilter.CreateColorMatrix(matrix);
    }
}
