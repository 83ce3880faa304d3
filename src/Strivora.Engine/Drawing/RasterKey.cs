using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;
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

    /// <summary>
    /// For an image made a quarter turn about, as it is to lie on the screen: the signs with which the source's y
    /// runs along the image's x and its x along the image's y. (0, 0) for an upright one.
    /// </summary>
    public (sbyte X, sbyte Y) Turn { get; init; }

    public SKImage Rasterize(SKSizeI pixels)
    {
        if (Source is Shape || !Scratch.Fits(pixels))
            return RasterizeAlone(pixels);

        // Texts and sprites need no painter of their own: they are drawn in the thread's scratch pixels and copied
        // out, so that a clock or a counter that changes makes one image and nothing else.
        var scratch = Scratch.OfThread;
        var canvas = scratch.Holding(pixels);
        canvas.Save();
        canvas.ClipRect(SKRect.Create(pixels.Width, pixels.Height));
        canvas.Clear(SKColors.Transparent);
        canvas.SetMatrix(ToImage(pixels).ToSkia());
        var filtering = Filter is null ? null : scratch.Filtering(Filter);
        if (filtering is not null)
            canvas.SaveLayer(filtering);

        PaintWithin(canvas);
        canvas.RestoreToCount(1);
        return scratch.Copy(pixels, Source is Sprite);
    }

    private SKImage RasterizeAlone(SKSizeI pixels)
    {
        var alpha = Source is Shape { IsOpaque: true } ? SKAlphaType.Opaque : SKAlphaType.Premul;
        using var bitmap = new SKBitmap(new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Bgra8888, alpha));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            using var painter = new Painter(canvas, isStill: true, ownsImages: true);
            painter.SetTransform(ToImage(pixels));
            using var filtering = Filter is null ? null : new SKPaint { ColorFilter = Filter };
            if (filtering is not null)
                canvas.SaveLayer(filtering);

            Paint(painter);
            canvas.RestoreToCount(1);
        }

        // A picture that turned out to cover all its pixels, such as a texture, is copied rather than blended.
        if (alpha == SKAlphaType.Premul && Source is Sprite && Covers(bitmap.GetPixelSpan(), bitmap.RowBytes, pixels))
            return SKImage.FromPixelCopy(bitmap.Info.WithAlphaType(SKAlphaType.Opaque), bitmap.GetPixels(), bitmap.RowBytes);

        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    /// <summary>Whether every pixel of the top left corner is fully opaque.</summary>
    private static bool Covers(ReadOnlySpan<byte> bytes, int bytesPerRow, SKSizeI pixels)
    {
        const uint opaque = 0xFF000000;
        for (var y = 0; y < pixels.Height; y++)
        {
            var row = MemoryMarshal.Cast<byte, uint>(bytes.Slice(y * bytesPerRow, pixels.Width * sizeof(uint)));
            foreach (var pixel in row)
            {
                if (pixel < opaque)
                    return false;
            }
        }

        return true;
    }

    /// <summary>From the source's own space to the image's pixels.</summary>
    private Matrix3x2 ToImage(SKSizeI pixels)
    {
        if (Turn == default)
            return Matrix3x2.CreateTranslation(-Bounds.TopLeft) * Matrix3x2.CreateScale(new Vector2(pixels.Width, pixels.Height) / Bounds.Size);

        var (width, height) = (pixels.Width, pixels.Height);
        var turn = new Matrix3x2(0, Turn.Y * height, Turn.X * width, 0, Turn.X < 0 ? width : 0, Turn.Y < 0 ? height : 0);
        return Matrix3x2.CreateTranslation(-Bounds.TopLeft) * Matrix3x2.CreateScale(Vector2.One / Bounds.Size) * turn;
    }

    private void Paint(Painter painter)
    {
        if (Source is Shape shape)
            shape.Paint(painter, Bounds.Inset(shape.Overhang));
        else
            PaintWithin(painter.Canvas);
    }

    private void PaintWithin(SKCanvas canvas)
    {
        switch (Source)
        {
            case Sprite sprite:
                sprite.Paint(canvas);
                break;
            case TextLayout text:
                text.Paint(canvas, Ink);
                break;
        }
    }

    /// <summary>Pixels that each thread draws its small images into, one after another.</summary>
    [SuppressMessage("Design", "CA1001", Justification = "It is kept for as long as its thread runs.")]
    private sealed class Scratch
    {
        // A line of text fits; larger images are rare, and each is drawn on its own.
        private const int MostWidth = 1024;
        private const int MostHeight = 256;
        private const int Step = 64;

        [ThreadStatic]
        private static Scratch? ofThread;

        private readonly SKPaint filtering = new();
        private SKBitmap? bitmap;
        private SKCanvas? canvas;

        public static Scratch OfThread => ofThread ??= new Scratch();

        public static bool Fits(SKSizeI pixels) => pixels.Width <= MostWidth && pixels.Height <= MostHeight;

        /// <summary>The canvas, over pixels at least as large as those asked for.</summary>
        public SKCanvas Holding(SKSizeI pixels)
        {
            if (bitmap is null || canvas is null || bitmap.Width < pixels.Width || bitmap.Height < pixels.Height)
            {
                var (width, height) = (Math.Max(bitmap?.Width ?? 0, pixels.Width), Math.Max(bitmap?.Height ?? 0, pixels.Height));
                (width, height) = ((width + Step - 1) / Step * Step, (height + Step - 1) / Step * Step);
                canvas?.Dispose();
                bitmap?.Dispose();
                bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
                canvas = new SKCanvas(bitmap);
            }

            return canvas;
        }

        public SKPaint Filtering(SKColorFilter filter)
        {
            filtering.ColorFilter = filter;
            return filtering;
        }

        /// <summary>
        /// An image of the top left corner, as far as it was drawn; one that may turn out opaque is marked so when it
        /// is, which lets it be copied onto a frame rather than blended.
        /// </summary>
        public SKImage Copy(SKSizeI pixels, bool mayCover)
        {
            var bytesPerRow = bitmap!.RowBytes;
            var covers = mayCover && Covers(bitmap.GetPixelSpan(), bytesPerRow, pixels);
            var info = new SKImageInfo(
                pixels.Width, pixels.Height, SKColorType.Bgra8888, covers ? SKAlphaType.Opaque : SKAlphaType.Premul);
            return SKImage.FromPixelCopy(info, bitmap.GetPixels(), bytesPerRow);
        }
    }
}
