using System.Runtime.InteropServices;
using SkiaSharp;
using Strivora.Engine.Maths;

namespace Strivora.Engine.Drawing;

// Sprites, shapes and texts are drawn from cached images: one blit each.
public sealed partial class Painter
{
    private const int LargestSide = 8192;

    // A texture that lies still keeps one tiling, and one that flows does not gather them without end.
    private const int MostTilings = 64;

    // A pose may stretch a piece's image at rest this far either way before the piece needs an image of its own.
    private const float MostStretch = 1.25f;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    private static readonly SKSamplingOptions PixelForPixel = new(SKFilterMode.Nearest);

    // A transform whose straight terms are this small beside its turning ones lays pictures a quarter turn about.
    private const float Flat = 1e-3f;

    private bool IsUpright => state.Transform is { M12: 0, M21: 0 };

    /// <summary>
    /// How the transform turns a picture a quarter about, as <see cref="RasterKey.Turn"/> takes it; (0, 0) for any
    /// other transform. Such a picture is drawn upright from an image made turned.
    /// </summary>
    private (sbyte X, sbyte Y) Turning => state.Transform is var t
        && t.M12 != 0 && t.M21 != 0
        && MathF.Abs(t.M11) <= Flat * MathF.Abs(t.M12) && MathF.Abs(t.M22) <= Flat * MathF.Abs(t.M21)
            ? ((sbyte)MathF.Sign(t.M21), (sbyte)MathF.Sign(t.M12))
            : default;

    private Vector2 PixelsPerUnit => PixelsPer(state.Transform);

    /// <summary>Stretches a sprite over an area; <see cref="Area.Fit"/> keeps its proportions.</summary>
    public void Sprite(Sprite sprite, Area area) => Blit(new RasterKey(sprite, new Area(sprite.Size)), area);

    public void Shape(Shape shape, Area area)
    {
        if (!area.IsEmpty)
            Blit(new RasterKey(shape, new Area(area.Size).Inset(-shape.Overhang)), area.Inset(-shape.Overhang));
    }

    /// <summary>
    /// Paints nothing, but has the shape's image for an area made in the background and kept while this is called
    /// frame after frame: a page that may open next then finds its backdrop ready.
    /// </summary>
    public void Ahead(Shape shape, Area area)
    {
        if (isStill || area.IsEmpty)
            return;

        var key = new RasterKey(shape, new Area(area.Size).Inset(-shape.Overhang));
        RasterCache.Shared.Ahead(key, WholePixels(area.Inset(-shape.Overhang).Size * PixelsPerUnit));
    }

    /// <summary>Draws a text, aligned, wrapped and shrunk within an area as its style says.</summary>
    public void Text(string text, Area area, TextStyle style, Color color) =>
        Text(TextLayout.Of(text, style, area.Size), area.TopLeft, color);

    /// <summary>
    /// Fills an area with copies of a sprite, one of which has its top left corner at the origin given. The filled
    /// area is kept as one image, so a texture whose origin moves from frame to frame makes an image each frame.
    /// </summary>
    public void Tile(Sprite sprite, Area area, Vector2 tileSize, Vector2 origin = default)
    {
        if (area.IsEmpty || tileSize is not { X: > 0, Y: > 0 })
            return;

        // Sampling a repeating texture through a turned or stretched transform costs many times what drawing one
        // image does, and the image of the area is what an image's own painter makes with it.
        if (ownImages is not null)
        {
            TileInPlace(sprite, area, tileSize, origin);
            return;
        }

        var phase = origin - area.TopLeft;
        phase -= tileSize * Vector2.Round(phase / tileSize, MidpointRounding.ToNegativeInfinity);
        if (tilings.Count == MostTilings)
            tilings.Clear();

        ref var tiling = ref CollectionsMarshal.GetValueRefOrAddDefault(tilings, (sprite, tileSize, phase), out _);
        tiling ??= new Tiling(sprite, tileSize, phase);
        Blit(new RasterKey(tiling, new Area(area.Size)), area);
    }

    // The tiles are painted from the picture itself, so that the image of the area is as sharp as the picture.
    private void TileInPlace(Sprite sprite, Area area, Vector2 tileSize, Vector2 origin)
    {
        var scale = tileSize / sprite.Size;
        var first = Vector2.Round((area.TopLeft - origin) / tileSize, MidpointRounding.ToNegativeInfinity);
        Canvas.Save();
        Canvas.ClipRect(area.ToSkia());
        for (var row = first.Y; origin.Y + (row * tileSize.Y) < area.Bottom; row++)
        {
            for (var column = first.X; origin.X + (column * tileSize.X) < area.Right; column++)
            {
                var corner = origin + (new Vector2(column, row) * tileSize);
                Canvas.Save();
                Canvas.ClipRect(SKRect.Create(corner.X, corner.Y, tileSize.X, tileSize.Y));
                Canvas.Translate(corner.X, corner.Y);
                Canvas.Scale(scale.X, scale.Y);
                sprite.Paint(Canvas);
                Canvas.Restore();
            }
        }

        Canvas.Restore();
    }

    internal void Text(TextLayout layout, Vector2 topLeft, Color color)
    {
        // The alpha stays out of the image, so that a fading text is not rasterised again and again.
        var tint = state.Tint;
        Fade(color.A);
        var key = new RasterKey(layout, layout.InkBounds, color.ToSkia().WithAlpha(byte.MaxValue));
        Blit(key, layout.InkBounds.Offset(topLeft.X, topLeft.Y));
        state.Tint = tint;
    }

    private static SKSizeI WholePixels(Vector2 size) => new(
        Math.Clamp((int)MathF.Round(size.X), 1, LargestSide),
        Math.Clamp((int)MathF.Round(size.Y), 1, LargestSide));

    private static Vector2 PixelsPer(in Matrix3x2 transform) => new(
        new Vector2(transform.M11, transform.M12).Length(),
        new Vector2(transform.M21, transform.M22).Length());

    private SKImage ImageOf(in RasterKey key, Vector2 size) => ImageOf(key, size, state.Transform);

    private SKImage ImageOf(in RasterKey key, Vector2 size, in Matrix3x2 transform)
    {
        var pixels = Oriented(key, WholePixels(size * PixelsPer(transform)));
        if (ownImages is not null)
            return OwnImage(key, pixels);

        if (prefetches)
        {
            RasterCache.Shared.Ahead(key, pixels);
            return RasterCache.Blank;
        }

        var atRest = RestScale > 0 ? Oriented(key, WholePixels(size * RestScale)) : pixels;
        if (state.StretchesRestImages && IsNear(pixels, atRest))
            pixels = atRest;

        return isStill
            ? RasterCache.Shared.Exact(key, pixels)
            : RasterCache.Shared.Suitable(key, pixels, atRest);
    }

    /// <summary>The size of the image, which for a turned one lies across.</summary>
    private static SKSizeI Oriented(in RasterKey key, SKSizeI pixels) =>
        key.Turn == default ? pixels : new SKSizeI(pixels.Height, pixels.Width);

    /// <summary>
    /// Until the result is disposed, a sketch notes nothing and shows nothing, but has the images that its calls would
    /// draw made in the background, and kept while they are asked for frame after frame.
    /// </summary>
    internal Prefetching Prefetch()
    {
        var record = Record ?? throw new InvalidOperationException("Only a sketch draws ahead.");

        // Without its record the sketch's calls reach its canvas, which draws nothing, and its saves must too.
        Record = null;
        prefetches = true;
        Save();
        return new Prefetching(this, record);
    }

    private static bool IsNear(SKSizeI pixels, SKSizeI atRest)
    {
        var (x, y) = ((float)pixels.Width / atRest.Width, (float)pixels.Height / atRest.Height);
        return MathF.Max(x, y) <= MostStretch && MathF.Min(x, y) >= 1 / MostStretch;
    }

    private SKImage OwnImage(in RasterKey key, SKSizeI pixels)
    {
        ref var image = ref CollectionsMarshal.GetValueRefOrAddDefault(ownImages!, (key, pixels), out _);
        return image ??= key.Rasterize(pixels);
    }

    private void Blit(in RasterKey given, Area area)
    {
        if (area.IsEmpty || state.Tint.A <= 0 || Rejects(area))
            return;

        // Sampling a turned image costs several times what drawing an upright one does.
        var key = IsUpright ? given : given with { Turn = Turning };
        var image = ImageOf(key, area.Size);
        var pixels = new SKSizeI(image.Width, image.Height);
        var filter = ColorFilters.For(state.Tint, state.Grey);

        // Filtering costs the processor ten times what copying does, so a tint that stays gets an image of its own.
        if (filter is not null && !isStill && image != RasterCache.Blank
            && RasterCache.Shared.Lasting(key with { Filter = filter }, pixels) is { } tinted)
        {
            (image, filter) = (tinted, null);
        }

        if (Record is not null)
        {
            var print = new Fingerprint(Call.Image);
            print.Add(image.UniqueId);
            print.Add(filter is null);
            print.Add(area);
            Note(ref print, area, isOutline: !IsUpright);
            return;
        }

        var transform = state.Transform;
        if (key.Turn != default)
        {
            var (least, most) = DeviceBounds(area);
            Canvas.ResetMatrix();
            Canvas.DrawImage(image, new SKRect(least.X, least.Y, most.X, most.Y), Smooth, PaintForImage(filter));
            Canvas.SetMatrix(transform.ToSkia());
            return;
        }

        var scale = new Vector2(transform.M11, transform.M22);
        if (SnapsToPixels && IsUpright && scale is { X: > 0, Y: > 0 } && WholePixels(area.Size * scale) == pixels)
        {
            var corner = Vector2.Round(Vector2.Transform(area.TopLeft, transform));
            Canvas.ResetMatrix();
            Canvas.DrawImage(image, corner.X, corner.Y, PixelForPixel, PaintForImage(filter));
            Canvas.SetMatrix(transform.ToSkia());
        }
        else
        {
            Canvas.DrawImage(image, area.ToSkia(), Smooth, PaintForImage(filter));
        }
    }

    private SKPaint PaintForImage(SKColorFilter? filter)
    {
        paint.IsAntialias = false;
        paint.IsStroke = false;
        paint.IsDither = false;
        paint.PathEffect = null;
        paint.Shader = null;
        paint.ColorFilter = filter;
        paint.Color = state.Tint.ToSkia();
        return paint;
    }

    /// <summary>The span of a <see cref="Prefetch"/>.</summary>
    internal readonly ref struct Prefetching(Painter painter, FrameRecord record)
    {
        public void Dispose()
        {
            painter.Restore();
            painter.prefetches = false;
            painter.Record = record;
        }
    }

    /// <summary>An area filled with a sprite's tiles, the first of which starts at the phase from its corner.</summary>
    private sealed record Tiling(Sprite Sprite, Vector2 TileSize, Vector2 Phase) : Shape
    {
        public override void Paint(Painter painter, Area area) =>
            painter.TileInPlace(Sprite, area, TileSize, area.TopLeft + Phase);
    }
}
