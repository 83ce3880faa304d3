namespace Strivora.Engine.Drawing;

/// <summary>
/// What a frame drew, call by call: each call's fingerprint and the pixels that it may touch. Two records tell which
/// pixels differ between their frames, for a pixel shows the same colour in both when the calls that touch it are
/// the same ones in the same order.
/// </summary>
internal sealed class FrameRecord
{
    // How far ahead a call is looked for when the two frames part: far enough to step over a few that came or went.
    private const int Lookahead = 8;

    private ulong[] prints = new ulong[256];
    private PixelRect[] touched = new PixelRect[256];
    private PixelRect[] wholes = new PixelRect[256];

    public int Count { get; private set; }

    /// <summary>What the surface was cleared to; a record of no frame has none.</summary>
    public Maths.Color? Background { get; set; }

    public void Clear()
    {
        Count = 0;
        Background = null;
    }

    /// <param name="print">What the call drew, and how.</param>
    /// <param name="pixels">The pixels that it may touch.</param>
    /// <param name="whole">
    /// The pixels that must all be drawn again if any of <paramref name="pixels"/> are, or none: a smoothed outline,
    /// as a circle's or a rounded clip's, is rasterised differently where the clip of a drawing of changes cuts it.
    /// </param>
    public void Add(ulong print, PixelRect pixels, PixelRect whole = default)
    {
        if (Count == prints.Length)
        {
            Array.Resize(ref prints, Count * 2);
            Array.Resize(ref touched, Count * 2);
            Array.Resize(ref wholes, Count * 2);
        }

        (prints[Count], touched[Count], wholes[Count]) = (print, pixels, whole);
        Count++;
    }

    /// <summary>The pixels that some calls of the record may touch, by their places in it.</summary>
    public PixelRect Bounds(int from, int to)
    {
        var bounds = default(PixelRect);
        for (var k = from; k < to; k++)
            bounds = bounds.IsEmpty ? touched[k] : bounds.Union(touched[k]);
        return bounds;
    }

    /// <summary>
    /// Adds where this frame differs from an earlier one. The calls that both made are paired in order; the pixels
    /// of every call left without a partner are the change.
    /// </summary>
    public void CompareTo(FrameRecord earlier, ChangedArea changes)
    {
        if (Background is null || Background != earlier.Background)
        {
            changes.AddWhole();
            return;
        }

        var (i, j) = (0, 0);
        while (i < earlier.Count && j < Count)
        {
            if (earlier.prints[i] == prints[j])
            {
                (i, j) = (i + 1, j + 1);
                continue;
            }

            var came = Find(prints, j + 1, Count, earlier.prints[i]);
            var went = Find(earlier.prints, i + 1, earlier.Count, prints[j]);
            if (came >= 0 && (went < 0 || came - j <= went - i))
            {
                AddRange(changes, touched, j, came);
                j = came;
            }
            else if (went >= 0)
            {
                AddRange(changes, earlier.touched, i, went);
                i = went;
            }
            else
            {
                changes.Add(earlier.touched[i++]);
                changes.Add(touched[j++]);
            }
        }

        AddRange(changes, earlier.touched, i, earlier.Count);
        AddRange(changes, touched, j, Count);
        KeepOutlinesWhole(changes);
        changes.Settle();
    }

    // A rectangle that reaches into an outline takes all of it, and may then reach into another outline. Rectangles
    // only grow, so this ends.
    private void KeepOutlinesWhole(ChangedArea changes)
    {
        for (var widened = !changes.IsEmpty; widened;)
        {
            widened = false;
            for (var k = 0; k < Count; k++)
            {
                if (!wholes[k].IsEmpty)
                    widened |= changes.Widen(touched[k], wholes[k]);
            }
        }
    }

    private static int Find(ulong[] prints, int from, int end, ulong print)
    {
        for (var k = from; k < Math.Min(end, from + Lookahead); k++)
        {
            if (prints[k] == print)
                return k;
        }

        return -1;
    }

    private static void AddRange(ChangedArea changes, PixelRect[] touched, int from, int to)
    {
        for (var k = from; k < to; k++)
            changes.Add(touched[k]);
    }
}
