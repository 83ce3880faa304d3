namespace Strivora.Engine.Drawing;

/// <summary>
/// The pixels of a surface that a frame drew afresh, as a few rectangles: only they need to reach the screen. Nearby
/// changes are joined, since each rectangle costs a call of its own to draw and to show.
/// </summary>
public sealed class ChangedArea
{
    public const int MostRects = 8;

    // Joining two rectangles may waste this many pixels, or a tenth of what they cover, to save a rectangle.
    private const long TolerableWaste = 64 * 64;

    // Past this share of the surface, drawing it all is as cheap as drawing its parts.
    private const double WholeShare = 0.6;

    private readonly PixelRect[] rects = new PixelRect[MostRects];
    private PixelRect bounds;
    private int count;

    public ReadOnlySpan<PixelRect> Rects => rects.AsSpan(0, count);

    public bool IsEmpty => count == 0;

    /// <summary>Whether the whole surface was drawn.</summary>
    public bool IsWhole => count == 1 && rects[0] == bounds;

    public long Pixels
    {
        get
        {
            var sum = 0L;
            foreach (var rect in Rects)
                sum += rect.Pixels;
            return sum;
        }
    }

    internal void Reset(int width, int height)
    {
        bounds = new PixelRect(0, 0, width, height);
        count = 0;
    }

    internal void AddWhole()
    {
        rects[0] = bounds;
        count = 1;
    }

    internal void Add(PixelRect rect)
    {
        rect = rect.Intersect(bounds);
        if (rect.IsEmpty || IsWhole)
            return;

        for (var i = 0; i < count; i++)
        {
            if (IsWorthJoining(rects[i], rect))
            {
                Join(i, rect);
                return;
            }
        }

        if (count < MostRects)
        {
            rects[count++] = rect;
            return;
        }

        var cheapest = 0;
        for (var i = 1; i < count; i++)
        {
            if (Waste(rects[i], rect) < Waste(rects[cheapest], rect))
                cheapest = i;
        }

        Join(cheapest, rect);
    }

    /// <summary>
    /// Widens each rectangle that holds some of the pixels to hold all of the whole that they belong to; false when
    /// each already does.
    /// </summary>
    internal bool Widen(PixelRect pixels, PixelRect whole)
    {
        whole = whole.Intersect(bounds);
        var widened = false;
        for (var i = 0; i < count; i++)
        {
            if (!rects[i].Contains(whole) && !rects[i].Intersect(pixels).IsEmpty)
                (rects[i], widened) = (rects[i].Union(whole), true);
        }

        return widened;
    }

    /// <summary>Draws all of the surface instead, where the parts would cover most of it.</summary>
    internal void Settle()
    {
        if (Pixels > bounds.Pixels * WholeShare)
            AddWhole();
    }

    private static long Waste(PixelRect a, PixelRect b) => a.Union(b).Pixels - a.Pixels - b.Pixels;

    private static bool IsWorthJoining(PixelRect a, PixelRect b) =>
        Waste(a, b) <= Math.Max(TolerableWaste, (a.Pixels + b.Pixels) / 10);

    // The joined rectangle may now be worth joining to another, and that one to a third.
    private void Join(int index, PixelRect rect)
    {
        var joined = rects[index].Union(rect);
        rects[index] = rects[--count];
        for (var i = 0; i < count; i++)
        {
            if (IsWorthJoining(rects[i], joined))
            {
                Join(i, joined);
                return;
            }
        }

        rects[count++] = joined;
    }
}
