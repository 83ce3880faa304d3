namespace Strivora.Engine.Drawing;

// A painter with a record notes each call, and the pixels that it may touch, so that the next frame can be drawn
// only where it differs.
public sealed partial class Painter
{
    // Smoothed edges, and images moved onto whole pixels, may reach a little past the exact outline.
    private const float EdgeMargin = 2;

    internal FrameRecord? Record { get; set; }

    /// <summary>The part of the surface that a drawing of a frame's changes is clipped to; none for all of it.</summary>
    internal PixelRect? Drawn { get; set; }

    /// <summary>Whether calls that touch those pixels, as a sketch found them, could show in this drawing.</summary>
    internal bool Reaches(PixelRect? pixels) =>
        Drawn is not { } drawn || pixels is not { } touched || !drawn.Intersect(touched).IsEmpty;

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
        public const ulong Pave = 11;
        public const ulong ClipRect = 12;
        public const ulong ClipPath = 13;
        public const ulong ClipSector = 14;
        public const ulong Pixels = 15;
    }

    private void Note(ref Fingerprint print, Area area, in Brush brush, bool isOutline = true)
    {
        print.Add(brush.Color);
        print.Add(brush.StrokeWidth);
        print.Add(brush.Pattern);
        Note(ref print, area, brush.StrokeWidth / 2, isOutline);
    }

    /// <summary>Notes a call that may touch the area, or as much again as the reach outside it.</summary>
    /// <param name="isOutline">
    /// Whether the call fills an outline of its own, smoothed or slanting, rather than upright pixels: where a clip
    /// cuts an outline its edge comes out a little differently, so a drawing of changes draws it whole or not at all.
    /// </param>
    private void Note(ref Fingerprint print, Area area, float reach = 0, bool isOutline = false)
    {
        print.Add(state.Transform);
        print.Add(state.Tint);
        print.Add(state.Grey);
        print.Add(state.SnapsToPixels);
        print.Add(state.ClipPrint);

        var touched = Touched(area, reach);
        if (touched.IsEmpty)
            return;

        var whole = state.OutlinedClip;
        if (isOutline)
            whole = whole.IsEmpty ? touched : whole.Union(touched);
        Record!.Add(print.Value, touched, whole);
    }

    /// <summary>The pixels within the clip that a call in the area may touch, with a margin for smoothed edges.</summary>
    private PixelRect Touched(Area area, float reach)
    {
        var margin = new Vector2((reach * MathF.Max(PixelsPerUnit.X, PixelsPerUnit.Y)) + EdgeMargin);
        var (least, most) = DeviceBounds(area);
        (least, most) = (least - margin, most + margin);
        var clip = state.ClipBounds;
        return float.IsFinite(least.X + least.Y + most.X + most.Y)
            ? clip.Intersect(PixelRect.FromEdges(
                (int)MathF.Max(MathF.Floor(least.X), clip.X - 1),
                (int)MathF.Max(MathF.Floor(least.Y), clip.Y - 1),
                (int)MathF.Min(MathF.Ceiling(most.X), clip.Right + 1),
                (int)MathF.Min(MathF.Ceiling(most.Y), clip.Bottom + 1)))
            : clip;
    }

    /// <summary>
    /// Narrows a sketch's clip to an outline's area. The mask of a smoothed or slanting outline is cut as a drawn
    /// outline is, so every call within it counts as an outline as large as the clip.
    /// </summary>
    /// <param name="outline">Where the outline's curves and their control points lie, when it has such an edge.</param>
    private void ClipSketch(Area area, Area? outline)
    {
        if (outline is { } curves && Touched(curves, 0) is { IsEmpty: false } mask)
            state.OutlinedClip = state.OutlinedClip.IsEmpty ? mask : state.OutlinedClip.Union(mask);

        ClipSketch(area);
    }

    /// <summary>
    /// Whether a sketch's call would draw nothing, because the area lies outside the clips. A sketch keeps the
    /// clips' bounds itself rather than asking the library, which it would do several times a call.
    /// </summary>
    private bool SketchRejects(Area area)
    {
        var (least, most) = DeviceBounds(area);
        var clip = state.ClipBounds;

        // As the library's own test, it keeps a pixel's margin for smoothed edges, and keeps what it cannot place.
        return float.IsFinite(least.X + least.Y + most.X + most.Y)
            && (most.X < clip.X - 1 || most.Y < clip.Y - 1 || least.X > clip.Right + 1 || least.Y > clip.Bottom + 1
                || clip.IsEmpty);
    }

    /// <summary>Narrows a sketch's clip to the pixels that an area covers, rounded outwards.</summary>
    private void ClipSketch(Area area)
    {
        var (least, most) = DeviceBounds(area);
        if (!float.IsFinite(least.X + least.Y + most.X + most.Y))
            return;

        var bounds = PixelRect.FromEdges(
            (int)MathF.Floor(MathF.Max(least.X, int.MinValue / 2)),
            (int)MathF.Floor(MathF.Max(least.Y, int.MinValue / 2)),
            (int)MathF.Ceiling(MathF.Min(most.X, int.MaxValue / 2)),
            (int)MathF.Ceiling(MathF.Min(most.Y, int.MaxValue / 2)));
        state.ClipBounds = state.ClipBounds.Intersect(bounds);
    }

    /// <summary>The corners of the box around an area once the transform has placed it on the surface.</summary>
    private (Vector2 Least, Vector2 Most) DeviceBounds(Area area)
    {
        var transform = state.Transform;
        var (a, b) = (Vector2.Transform(area.TopLeft, transform), Vector2.Transform(area.TopLeft + area.Size, transform));
        var (c, d) = (
            Vector2.Transform(new Vector2(area.Right, area.Y), transform),
            Vector2.Transform(new Vector2(area.X, area.Bottom), transform));
        return (Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    /// <summary>Works a clip into the state, so that every call after it within the same save is told apart.</summary>
    private void NoteClip(ref Fingerprint print)
    {
        print.Add(state.Transform);
        print.Add(state.ClipPrint);
        state.ClipPrint = print.Value;
    }
}
