using System.Runtime.CompilerServices;

namespace Strivora.Engine.Drawing;

/// <summary>
/// A picture's pixels kept small: cut to the part that has ink, each row as runs of one colour and stretches copied
/// as they are. Flat fills and clear corners, most of a drawing, then cost a few bytes a row, and unpacking is a
/// fill or a copy a run.
/// </summary>
internal sealed class PackedPixels
{
    // A run of fewer pixels of one colour is cheaper copied than counted.
    private const int ShortestRun = 3;

    private const int ShortRun = 16;

    // A run's count and kind share 16 bits, so a longer row is cut into several runs.
    private const int LongestRun = short.MaxValue;

    private readonly ushort[] runs;
    private readonly uint[] colours;

    private PackedPixels(PixelRect ink, ushort[] runs, uint[] colours) => (Ink, this.runs, this.colours) = (ink, runs, colours);

    /// <summary>The part of the packed pixels that has ink, where they were taken from; empty for none.</summary>
    public PixelRect Ink { get; }

    public long Bytes => (runs.Length * sizeof(ushort)) + (colours.Length * sizeof(uint)) + 96;

    /// <summary>Packs the pixels of a rectangle, one row after another <paramref name="stride"/> pixels apart.</summary>
    // A figure's poses are packed a few dozen times in all, too few for the runtime to get round to optimising the
    // loops while they show, so they are compiled optimised from the start.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static PackedPixels Pack(ReadOnlySpan<uint> pixels, int stride, PixelRect from, Packing scratch)
    {
        var ink = InkOf(pixels, stride, from);
        scratch.Clear();
        for (var y = ink.Y; y < ink.Bottom; y++)
            PackRow(pixels.Slice((y * stride) + ink.X, ink.Width), scratch);

        return new PackedPixels(ink, [.. scratch.Runs], [.. scratch.Colours]);
    }

    /// <summary>Writes the inked part back, at its own place among pixels of that stride.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Unpack(Span<uint> pixels, int stride)
    {
        var (run, colour) = (0, 0);
        for (var y = Ink.Y; y < Ink.Bottom; y++)
        {
            var row = pixels.Slice((y * stride) + Ink.X, Ink.Width);
            for (var x = 0; x < row.Length;)
            {
                var word = runs[run++];
                var count = word >> 1;
                var target = row.Slice(x, count);
                if ((word & 1) == 0)
                    Copy(colours.AsSpan(colour, count), target);
                else
                    Fill(target, colours[colour]);

                colour += (word & 1) == 0 ? count : 1;
                x += count;
            }
        }
    }

    // Most runs are a few pixels long, at an outline's edge, where a call to the library's own fill or copy costs more
    // than the pixels.
    private static void Fill(Span<uint> target, uint colour)
    {
        if (target.Length > ShortRun)
        {
            target.Fill(colour);
            return;
        }

        for (var i = 0; i < target.Length; i++)
            target[i] = colour;
    }

    private static void Copy(ReadOnlySpan<uint> source, Span<uint> target)
    {
        if (source.Length > ShortRun)
        {
            source.CopyTo(target);
            return;
        }

        for (var i = 0; i < source.Length; i++)
            target[i] = source[i];
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void PackRow(ReadOnlySpan<uint> row, Packing into)
    {
        var copied = 0;
        var x = 0;
        while (x < row.Length)
        {
            var rest = row[x..];
            var run = rest.IndexOfAnyExcept(rest[0]);
            run = run < 0 ? rest.Length : run;
            if (run < ShortestRun)
            {
                x += run;
                continue;
            }

            CopyOut(row[copied..x], into);
            for (var left = run; left > 0; left -= LongestRun)
            {
                into.Runs.Add((ushort)((Math.Min(left, LongestRun) << 1) | 1));
                into.Colours.Add(rest[0]);
            }

            x += run;
            copied = x;
        }

        CopyOut(row[copied..], into);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void CopyOut(ReadOnlySpan<uint> stretch, Packing into)
    {
        for (; !stretch.IsEmpty; stretch = stretch[Math.Min(stretch.Length, LongestRun)..])
        {
            var part = stretch[..Math.Min(stretch.Length, LongestRun)];
            into.Runs.Add((ushort)(part.Length << 1));
            into.Colours.AddRange(part);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static PixelRect InkOf(ReadOnlySpan<uint> pixels, int stride, PixelRect from)
    {
        var (left, top, right, bottom) = (from.Right, from.Bottom, from.X, from.Y);
        for (var y = from.Y; y < from.Bottom; y++)
        {
            var row = pixels.Slice((y * stride) + from.X, from.Width);
            var first = row.IndexOfAnyExcept(0u);
            if (first < 0)
                continue;

            (top, bottom) = (Math.Min(top, y), y + 1);
            left = Math.Min(left, from.X + first);
            right = Math.Max(right, from.X + row.LastIndexOfAnyExcept(0u) + 1);
        }

        return bottom > top ? PixelRect.FromEdges(left, top, right, bottom) : default;
    }

    /// <summary>What a packing is gathered in before it is copied out at its size, kept for the next.</summary>
    internal sealed class Packing
    {
        public List<ushort> Runs { get; } = [];

        public List<uint> Colours { get; } = [];

        public void Clear()
        {
            Runs.Clear();
            Colours.Clear();
        }
    }
}
