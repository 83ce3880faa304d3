using SkiaSharp;

namespace Strivora.Engine.Drawing;

// A painter with a record notes each call, and the pixels that it may touch, so that the next frame can be drawn
// only where it differs.
public sealed partial class Painter
{
    // Smoothed edges, and images moved onto whole pixels, may reach a little past the exact outline.
    private const float EdgeMargin = 2;

    internal FrameRecord? Record { get; set; }

    /// <summary>The kinds of call, each a seed of its own so that two kinds given the same numbers differ.</summary>
    private static class Call
    {
        public const ulong Rect = 1;
        public const ulong Circle = 2;
        public const ulong Oval = 3;
        public const ulong Arc = 4;
        public const ulong Line = 5;
        public const ulong Polygon = 6;
        public const ulong Polyline = 7;
        public const ulong Path = 8;
        public const ulong Image = 9;
        public const ulong Tile = 10;
        public const ulong Pave = 11;
        public const ulong ClipRect = 12;
        public const ulong ClipPath = 13;
        public const ulong ClipSector = 14;
    }

    private void Note(ref Fingerprint print, Area area, in Brush brush)
    {
        print.Add(brush.Color);
        print.Add(brush.StrokeWidth);
        print.Add(brush.Pattern);
        Note(ref print, area, brush.StrokeWidth / 2);
    }

    /// <summary>Notes a call that may touch the area, or as much again as the reach outside it.</summary>
    private void Note(ref Fingerprint print, Area area, float reach = 0)
    {
        print.Add(state.Transform);
        print.Add(state.Tint);
        print.Add(state.Grey);
        print.Add(state.SnapsToPixels);
        print.Add(state.ClipPrint);

        var transform = state.Transform;
        var (a, b) = (Vector2.Transform(area.TopLeft, transform), Vector2.Transform(area.TopLeft + area.Size, transform));
        var (c, d) = (
            Vector2.Transform(new Vector2(area.Right, area.Y), transform),
            Vector2.Transform(new Vector2(area.X, area.Bottom), transform));
        var margin = (reach * MathF.Max(PixelsPerUnit.X, PixelsPerUnit.Y)) + EdgeMargin;
        var least = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)) - new Vector2(margin);
        var most = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)) + new Vector2(margin);
        var clip = ToPixels(Canvas.DeviceClipBounds);
        var touched = float.IsFinite(least.X + least.Y + most.X + most.Y)
            ? clip.Intersect(PixelRect.FromEdges(
                (int)MathF.Max(MathF.Floor(least.X), clip.X - 1),
                (int)MathF.Max(MathF.Floor(least.Y), clip.Y - 1),
                (int)MathF.Min(MathF.Ceiling(most.X), clip.Right + 1),
                (int)MathF.Min(MathF.Ceiling(most.Y), clip.Bottom + 1)))
            : clip;
        if (!touched.IsEmpty)
            Record!.Add(print.Value, touched);
    }

    /// <summary>Works a clip into the state, so that every call after it within the same save is told apart.</summary>
    private void NoteClip(ref Fingerprint print)
    {
        print.Add(state.Transform);
        print.Add(state.ClipPrint);
        state.ClipPrint = print.Value;
    }

    private static PixelRect ToPixels(SKRectI rect) => PixelRect.FromEdges(rect.Left, rect.Top, rect.Right, rect.Bottom);
}
