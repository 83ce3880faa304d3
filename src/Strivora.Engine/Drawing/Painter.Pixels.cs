using SkiaSharp;
using Strivora.Engine.Maths;

namespace Strivora.Engine.Drawing;

// Pictures that a caller keeps as pixels of its own, such as a figure's poses, are copied onto whole pixels.
public sealed partial class Painter
{
    /// <summary>Whether the graphics card draws its surface, resampling images at no cost to the processor.</summary>
    internal bool OnGpu { get; init; }

    /// <summary>From the present units to the surface's pixels.</summary>
    internal Matrix3x2 Placing => state.Transform;

    /// <summary>
    /// Whether it draws frame after frame from the shared images, neither tinted nor greyed: pixels that it drew once
    /// then show what drawing the same calls again would.
    /// </summary>
    internal bool IsPlain => !isStill && ownImages is null && state.Tint == Color.White && state.Grey == 0;

    /// <summary>A painter for pixels of the caller's, which <see cref="Follow"/> places.</summary>
    internal static Painter Over(SKCanvas canvas) => new(canvas, isStill: false);

    /// <summary>The image that a sprite would be drawn from, moved by a transform.</summary>
    internal SKImage ImageFor(Sprite sprite, in Matrix3x2 local) =>
        ImageOf(new RasterKey(sprite, new Area(sprite.Size)), sprite.Size, local * state.Transform);

    /// <summary>Takes the place, scale and sampling of another painter, with its pixel at the corner as the first.</summary>
    internal void Follow(Painter other, Vector2 corner)
    {
        state = other.state with { Tint = Color.White, Grey = 0 };
        SetTransform(other.state.Transform * Matrix3x2.CreateTranslation(-corner));
    }

    /// <summary>Notes, in a sketch, a copy of pixels that the caller tells apart by a fingerprint of its own.</summary>
    internal void NotePixels(ulong content, PixelRect pixels)
    {
        var print = new Fingerprint(Call.Pixels);
        print.Add(content);
        var transform = state.Transform;
        state.Transform = Matrix3x2.Identity;
        Note(ref print, new Area(pixels.X, pixels.Y, pixels.Width, pixels.Height));
        state.Transform = transform;
    }

    /// <summary>Copies part of an image pixel for pixel, with its top left corner on a pixel of the surface.</summary>
    internal void Pixels(SKImage image, PixelRect part, int x, int y)
    {
        var onto = SKRect.Create(x, y, part.Width, part.Height);
        Canvas.ResetMatrix();
        if (!Canvas.QuickReject(onto))
        {
            var from = SKRect.Create(part.X, part.Y, part.Width, part.Height);
            Canvas.DrawImage(image, from, onto, PixelForPixel, PaintForImage(null));
        }

        Canvas.SetMatrix(state.Transform.ToSkia());
    }
}
