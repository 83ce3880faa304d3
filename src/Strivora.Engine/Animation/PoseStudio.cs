using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;
using SkiaSharp;
using Strivora.Engine.Drawing;

namespace Strivora.Engine.Animation;

/// <summary>
/// The pixels that poses are drawn into and unpacked into, one at a time on the frame's thread, and copied onto the
/// surface from. They hold the last pose that they showed, so a frame drawn onto two surfaces unpacks it once.
/// </summary>
internal static class PoseStudio
{
    // Rounded up, so that a figure whose reach varies a little from pose to pose does not make new pixels each time.
    private const int Step = 64;

    private static SKBitmap? bitmap;
    private static SKCanvas? canvas;
    private static Painter? painter;
    private static SKImage? view;

    /// <summary>Where a pose's runs are gathered while it is packed, kept for the next.</summary>
    public static PackedPixels.Packing Packing { get; private set; } = new();

    /// <summary>Whose pose the pixels show, if any.</summary>
    public static (KeptPoses Owner, PoseKey Key)? Shows { get; set; }

    /// <summary>The image over the pixels, for copying them onto a surface.</summary>
    public static SKImage View => view ?? throw new InvalidOperationException("The studio has no pixels.");

    /// <summary>The pixels, a row after another.</summary>
    public static Span<uint> Pixels => bitmap is null
        ? throw new InvalidOperationException("The studio has no pixels.")
        : MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());

    public static int Stride => bitmap is null ? 0 : bitmap.RowBytes / sizeof(uint);

    public static bool IsOpen => bitmap is not null;

    /// <summary>A painter over cleared pixels at least that large, placed as another with its pixel at the corner first.</summary>
    public static Painter Clear(SKSizeI size, Painter like, Vector2 corner)
    {
        Hold(size);
        Shows = null;
        canvas!.Clear(SKColors.Transparent);
        painter!.Follow(like, corner);
        return painter;
    }

    /// <summary>Makes the pixels at least that large; larger ones come cleared.</summary>
    [SuppressMessage("Reliability", "CA2000", Justification = "The studio keeps them until it is closed.")]
    public static void Hold(SKSizeI size)
    {
        if (bitmap is not null && bitmap.Width >= size.Width && bitmap.Height >= size.Height)
            return;

        var width = RoundUp(Math.Max(bitmap?.Width ?? 0, size.Width));
        var height = RoundUp(Math.Max(bitmap?.Height ?? 0, size.Height));
        Close();
        bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Transparent);
        canvas = new SKCanvas(bitmap);
        painter = Painter.Over(canvas);
        view = SKImage.FromPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes);
    }

    /// <summary>Gives the pixels back, when no figure keeps poses.</summary>
    public static void Close()
    {
        view?.Dispose();
        if (painter is not null)
            ((IDisposable)painter).Dispose();
        canvas?.Dispose();
        bitmap?.Dispose();
        (view, painter, canvas, bitmap, Shows) = (null, null, null, null, null);
        Packing = new();
    }

    private static int RoundUp(int pixels) => (pixels + Step - 1) / Step * Step;
}
