using System.Runtime.InteropServices;
using SkiaSharp;

namespace Strivora.Engine.Drawing;

/// <summary>One embedded face. Its measures are in font sizes: unhinted outlines scale evenly.</summary>
internal sealed class Font(SKFont font, Typeface face)
{
    private const float MeasuringSize = 256;

    private static readonly Font[] Faces = Array.ConvertAll(Enum.GetValues<Typeface>(), Load);

    // Texts are rasterised side by side, so each thread sizes fonts of its own.
    [ThreadStatic]
    private static SKFont?[]? sizedFaces;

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

    public void Draw(SKCanvas canvas, ReadOnlySpan<char> text, Vector2 baseline, float size, SKPaint paint)
    {
        if (text.IsEmpty)
            return;

        var faces = sizedFaces ??= new SKFont?[Faces.Length];
        var sized = faces[(int)face] ??= Sized(font.Typeface, size);
        sized.Size = size;

        // The same glyphs, placed the same way, as a text blob of them would give, without making one.
        var utf16 = MemoryMarshal.AsBytes(text);
        DrawSimpleText(
            canvas.Handle,
            ref MemoryMarshal.GetReference(utf16),
            utf16.Length,
            SKTextEncoding.Utf16,
            baseline.X,
            baseline.Y,
            sized.Handle,
            paint.Handle);
        GC.KeepAlive(canvas);
        GC.KeepAlive(sized);
        GC.KeepAlive(paint);
    }

    [DllImport("libSkiaSharp", EntryPoint = "sk_canvas_draw_simple_text", ExactSpelling = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern void DrawSimpleText(
        nint canvas, ref byte text, nint length, SKTextEncoding encoding, float x, float y, nint font, nint paint);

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
        return new Font(Sized(SKTypeface.FromData(data), MeasuringSize), face);
    }
}
