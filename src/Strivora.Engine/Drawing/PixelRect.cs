/*
 * Stores a corner and a size, from which the exclusive right and bottom edges are derived; the set
 * operations compare edges and rebuild through FromEdges.
 */
namespace Strivora.Engine.Drawing;

/// <summary>A rectangle of whole pixels, from the top left corner of a surface.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;

    public int Bottom => Y + Height;

    /// <summary>
    /// Widened before multiplying, since 65536 x 65536 would wrap to 0 in an int.
    /// </summary>
    public long Pixels => (long)Width * Height;

    public bool IsEmpty => Width <= 0 || Height <= 0;

    public static PixelRect FromEdges(int left, int top, int right, int bottom) =>
        new(left, top, right - left, bottom - top);

    /// <summary>
    /// An empty operand still counts by its corner: default with (10, 10, 5, 5) gives (0, 0, 15,
    /// 15).
    /// </summary>
    public PixelRect Union(PixelRect other) => FromEdges(
        Math.Min(X, other.X), Math.Min(Y, other.Y), Math.Max(Right, other.Right), Math.Max(Bottom, other.Bottom));

    public bool Contains(PixelRect other) =>
        other.IsEmpty || (X <= other.X && Y <= other.Y && Right >= other.Right && Bottom >= other.Bottom);

    public PixelRect Intersect(PixelRect other)
    {
        var cut = FromEdges(
            Math.Max(X, other.X), Math.Max(Y, other.Y), Math.Min(Right, other.Right), Math.Min(Bottom, other.Bottom));
        // Spans 0 to 10 and 20 to 30 give width -10; every such miss becomes default, so empty
        // results compare equal.
        return cut.IsEmpty ? default : cut;
    }
}
