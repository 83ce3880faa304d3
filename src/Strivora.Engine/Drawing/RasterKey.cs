using SkiaSharp;

namespace Strivora.Engine.Drawing;

/// <summary>
/// Something that can be turned into an image at any resolution: a sprite, a shape or a laid-out text.
/// </summary>
/// <param name="Source">The <see cref="Sprite"/>, <see cref="Shape"/> or <see cref="TextLayout"/>.</param>
/// <param name="Bounds">The part of the source's own space that the image shows.</param>
/// <param name="Ink">The colour of a text.</param>
internal readonly record struct RasterKey(object Source, Area Bounds, SKColor Ink = default)
{
    /// <summary>A tint or greying that is worked into the image.</summary>
    public SKColorFilter? Filter { get; init; }

    public SKImage Rasterize(SKSizeI pixels)
    {
        var alpha = Source is Shape { IsOpaque: true } ? SKAlphaType.Opaque : SKAlphaType.Premul;
        using var bitmap = new SKBitmap(new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Bgra8888, alpha));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            using var painter = new Painter(canvas, isStill: true, ownsImages: true);
            painter.Scale(new Vector2(pixels.Width, pixels.Height) / Bounds.Size);
            painter.Translate(-Bounds.TopLeft);
            using var filtering = Filter is null ? null : new SKPaint { ColorFilter = Filter };
            if (filtering is not null)
                canvas.SaveLayer(filtering);

            Paint(painter);
            canvas.RestoreToCount(1);
        }

        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    private void Paint(Painter painter)
    {
        switch (Source)
        {
            case Sprite sprite:
                sprite.Paint(painter.Canvas);
                break;
            case TextLayout text:
                text.Paint(painter.Canvas, Ink);
                break;
            case Shape shape:
                shape.Paint(painter, Bounds.Inset(shape.Overhang));
                break;
        }
    }
}
