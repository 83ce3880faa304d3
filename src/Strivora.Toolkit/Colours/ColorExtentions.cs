namespace Strivora.Toolkit.Colours;

/// <summary>Whitens, darkens and fades colours.</summary>
public static class ColorExtentions
{
    /// <summary>Blends towards opaque white: 0 leaves the colour and 1 gives white.</summary>
    public static Color SetSaturation(this Color color, float value) => Color.Lerp(color, Color.White, value);

    /// <summary>Blends towards opaque black: 1 leaves the colour and 0 gives black.</summary>
    public static Color SetBrightness(this Color color, float value) => Color.Lerp(color, Color.Black, 1 - value);

    /// <summary>Not a call on the colour, which would be the engine's own <c>SetAlpha</c>.</summary>
    public static Color SetAlpha(Color color, float value) => color.SetAlpha(value);
}
