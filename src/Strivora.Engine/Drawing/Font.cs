using SkiaSharp;

namespace Strivora.Engine.Drawing;

/// <summary>One embedded face. Its measures are in font sizes: unhinted outlines scale evenly.</summary>
internal sealed class Font(SKFont font)
{
    private const float MeasuringSize = 256;

    private static readonly Font[] Faces = Array.ConvertAll(Enum.GetValues<Typeface>(), Load);

    public float CapHeight { get; } = font.Metrics.CapHeight / MeasuringSize;

    public static Font Of(Typeface face) => Faces[(int)face];

    /// <summary>Whether every face has a glyph for each character of the text.</summary>
    public static bool AllCover(ReadOnlySpan<char> text)
    {
        foreach (var face in Faces)
        {
            if (!face.Covers(text))
                return false;
        }

        return true;
    }

    public float Width(ReadOnlySpan<char> text) => text.IsEmpty ? 0 : font.MeasureText(text) / MeasuringSize;

    private bool Covers(ReadOnlySpan<char> text) => font.ContainsGlyphs(text);

    /// <remarks>Texts are rasterised side by side, so each drawing sizes a font of its own.</remarks>
    public void Draw(SKCanvas canvas, ReadOnlySpan<char> text, Vector2 baseline, float size, SKPaint paint)
    {
        using var sized = Sized(font.Typeface, size);
        using var glyphs = SKTextBlob.Create(text, sized);
        if (glyphs is not null)
            canvas.DrawText(glyphs, baseline.X, baseline.Y, paint);
    }

    private static SKFont Sized(SKTypeface typeface, float size) => new(typeface, size)
    {
        Edging = SKFontEdging.Antialias,
        Hinting = SKFontHinting.None,
        LinearMetrics = true,
        Subpixel = true,
        BaselineSnap = false,
    };

    private static Font Load(Typeface face)
    {
        var name = $"Roboto-{face}.ttf";
        using var file = typeof(Font).Assembly.GetManifestResourceStream(name)
            ?? throw new InvalidOperationException($"The font {name} is not embedded.");
        using var data = SKData.Create(file);
        return new Font(Sized(SKTypeface.FromData(data), MeasuringSize));
    }
}
