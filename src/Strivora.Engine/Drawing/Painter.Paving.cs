using SkiaSharp;

namespace Strivora.Engine.Drawing;

// Ground that fills the screen is copied pixel for pixel: sampling a repeating texture costs several times as much.
public sealed partial class Painter
{
    /// <summary>Whether any of an area lies within the clip.</summary>
    public bool Shows(Area area) => !Rejects(area);

    /// <summary>Whether a call in the area would surely draw nothing, as it lies outside the clip.</summary>
    private bool Rejects(Area area) => Record is not null ? SketchRejects(area) : Canvas.QuickReject(area.ToSkia());

    /// <summary>
    /// Fills an upright area with large tiles, one of which has a corner at (0, 0). Only those in view are drawn.
    /// </summary>
    public void Pave(Sprite sprite, Area area, Vector2 tileSize) =>
        Pave(new RasterKey(sprite, new Area(sprite.Size)), area, tileSize);

    /// <inheritdoc cref="Pave(Drawing.Sprite, Area, Vector2)"/>
    public void Pave(Shape shape, Area area, Vector2 tileSize) =>
        Pave(new RasterKey(shape, new Area(tileSize)), area, tileSize);

    /// <summary>
    /// Paints nothing, but has the tile that <see cref="Pave(Shape, Area, Vector2)"/> would lay here made in the
    /// background, and kept while this is called frame after frame: a look that is to take over finds it ready.
    /// </summary>
    public void PaveAhead(Shape shape, Vector2 tileSize)
    {
        if (isStill || ownImages is not null)
            return;

        var pixels = WholePixels(Vector2.Round(tileSize * PixelsPerUnit, MidpointRounding.ToPositiveInfinity));
        RasterCache.Shared.Ahead(new RasterKey(shape, new Area(tileSize)), pixels);
    }

    private void Pave(in RasterKey key, Area area, Vector2 tileSize)
    {
        if (area.IsEmpty || !Shows(area))
            return;

        var (origin, step) = (state.Transform.Translation, tileSize * PixelsPerUnit);

        // Tiles start on whole pixels and are rounded up, so they may overlap by one but leave no gap.
        var pixels = WholePixels(Vector2.Round(step, MidpointRounding.ToPositiveInfinity));
        if (prefetches)
        {
            RasterCache.Shared.Ahead(key, pixels);
            return;
        }

        var image = ownImages is not null ? OwnImage(key, pixels)
            : isStill ? RasterCache.Shared.Exact(key, pixels)
            : RasterCache.Shared.Suitable(key, pixels, pixels);
        if (Record is not null)
        {
            var print = new Fingerprint(Call.Pave);
            print.Add(image.UniqueId);
            print.Add(area);
            print.Add(tileSize);
            Note(ref print, area, isOutline: !IsUpright);
            return;
        }

        using var scope = Save();
        Clip(area);
        var shown = Canvas.DeviceClipBounds;
        var first = Vector2.Round(
            (new Vector2(shown.Left, shown.Top) - origin) / step, MidpointRounding.ToNegativeInfinity);
        SetTransform(Matrix3x2.Identity);

        // Each tile's place comes from its index, not from a running sum, so that it is the same pixel whichever
        // part of the area is being drawn.
        for (var row = first.Y; origin.Y + (row * step.Y) < shown.Bottom + 1; row++)
        {
            for (var column = first.X; origin.X + (column * step.X) < shown.Right + 1; column++)
            {
                var (x, y) = (origin.X + (column * step.X), origin.Y + (row * step.Y));
                var place = SKRect.Create(MathF.Floor(x), MathF.Floor(y), pixels.Width, pixels.Height);
                Canvas.DrawImage(image, place, PixelForPixel, PaintForImage(ColorFilters.For(state.Tint, state.Grey)));
            }
        }
    }
}
