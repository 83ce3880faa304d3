using System.Runtime.CompilerServices;
using Strivora.Engine.Drawing;

namespace Strivora.Engine.Animation;

/// <summary>
/// The poses of one track's gentle clips, each drawn from its pieces once and then kept as packed pixels: a figure
/// at rest goes through the same few dozen poses again and again, and copying one costs a fraction of resampling its
/// turned pieces. Only a figure that stands where it stood, untinted, on a surface that the processor draws, is
/// drawn from them. A track's poses go once it has not been drawn for a second, and all tracks together keep within
/// a budget; past it, poses are drawn from their pieces.
/// </summary>
internal sealed class KeptPoses
{
    private const long BudgetBytes = 16L << 20;
    private const int FramesUnseen = 60;

    // A figure that has just moved, as on a page that slides in, may move again in the next frame.
    private const int FramesToSettle = 2;

    private static readonly List<KeptPoses> Keeping = [];
    private static long frame;
    private static int made;

    private readonly Dictionary<PoseKey, Kept> kept = [];
    private readonly int id = ++made;
    private Matrix3x2 placing;
    private long placedSince;
    private long lastDrawn;
    private long bytes;
    private readonly (ulong Print, PoseKey Pose, bool Keeps)?[] decided = new (ulong, PoseKey, bool)?[2];

    /// <summary>All that the tracks keep.</summary>
    public static long Bytes { get; private set; }

    /// <summary>Counts a frame, and forgets the poses of tracks that were not drawn lately.</summary>
    public static void Sweep()
    {
        frame++;
        for (var i = Keeping.Count - 1; i >= 0; i--)
        {
            if (frame - Keeping[i].lastDrawn > FramesUnseen)
                Keeping[i].Forget();
        }

        if (Keeping.Count == 0 && PoseStudio.IsOpen)
            PoseStudio.Close();
    }

    /// <summary>Forgets every track's poses, as when the game starts afresh.</summary>
    public static void ForgetAll()
    {
        for (var i = Keeping.Count - 1; i >= 0; i--)
            Keeping[i].Forget();

        PoseStudio.Close();
    }

    /// <summary>
    /// Paints a range of the layers, posed, from the kept pixels of the part where it can; a sketch notes the part as
    /// one call.
    /// </summary>
    /// <param name="pose">The pose of the whole figure, whichever part is painted.</param>
    public void Paint(Painter painter, Skeleton skeleton, ReadOnlySpan<(Matrix3x2 Matrix, float Opacity)> placed,
        Range range, PoseKey key, PoseKey pose)
    {
        lastDrawn = frame;
        var layers = skeleton.Drawing.Layers;
        var (from, to) = (range.Start.Value, range.End.Value);
        var print = new Fingerprint((ulong)id);
        print.Add(((ulong)(uint)key.Number << 32) | (uint)key.FromNumber);
        print.Add(((ulong)(uint)RuntimeHelpers.GetHashCode(key.Clip) << 32) | (uint)RuntimeHelpers.GetHashCode(key.FromClip));
        print.Add(painter.Placing);

        // Where a piece's image is made anew, as when a stand-in gives way to one of the right size, so is the pose.
        for (var i = from; i < to; i++)
            print.Add(painter.ImageFor(layers[i].Sprite, MatrixOf(skeleton, placed, layers[i].Id)).UniqueId);

        // Whether a part is drawn from kept pixels is decided again only when the figure takes a new pose, and the
        // decision goes into the fingerprint: the pieces and the kept pixels may differ in a level here and there, so
        // the frames that show a pose must agree on it, and the drawing of a frame with its sketch.
        ref var last = ref decided[key.Clip is null ? 0 : 1];
        if (last is not { } was || was.Print != print.Value || was.Pose != pose)
            last = (print.Value, pose, Keeps(painter, key, print.Value));

        var keeps = last.Value.Keeps;
        if (painter.Record is not null)
        {
            // A part already kept reaches no further than its ink.
            print.Add(keeps);
            var reach = keeps && kept.TryGetValue(key, out var known) && known.Print == last.Value.Print
                ? known.Pixels.Ink with { X = known.Corner.X + known.Pixels.Ink.X, Y = known.Corner.Y + known.Pixels.Ink.Y }
                : ReachOf(painter.Placing, skeleton, placed, range);
            painter.NotePixels(print.Value, reach);
            return;
        }

        if (!keeps)
        {
            skeleton.PaintLayers(painter, placed, range);
            return;
        }

        if (!kept.TryGetValue(key, out var part) || part.Print != print.Value)
            part = Make(painter, skeleton, placed, range, key, print.Value);
        Show(part, key);
        var ink = part.Pixels.Ink;
        if (!ink.IsEmpty)
            painter.Pixels(PoseStudio.View, ink, part.Corner.X + ink.X, part.Corner.Y + ink.Y);
    }

    private static Matrix3x2 MatrixOf(Skeleton skeleton, ReadOnlySpan<(Matrix3x2 Matrix, float Opacity)> placed, string? id) =>
        id is null ? Matrix3x2.Identity : placed[skeleton.Rig.IndexOf(id)].Matrix;

    /// <summary>The whole pixels that the posed layers may touch.</summary>
    private static PixelRect ReachOf(
        in Matrix3x2 placing, Skeleton skeleton, ReadOnlySpan<(Matrix3x2 Matrix, float Opacity)> placed, Range range)
    {
        var (least, most) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        var layers = skeleton.Drawing.Layers;
        for (var i = range.Start.Value; i < range.End.Value; i++)
        {
            var matrix = MatrixOf(skeleton, placed, layers[i].Id) * placing;
            var bounds = layers[i].Sprite.Bounds;
            Span<Vector2> corners =
                [bounds.TopLeft, new(bounds.Right, bounds.Y), new(bounds.X, bounds.Bottom), bounds.TopLeft + bounds.Size];
            foreach (var corner in corners)
            {
                var point = Vector2.Transform(corner, matrix);
                (least, most) = (Vector2.Min(least, point), Vector2.Max(most, point));
            }
        }

        // A pixel more each way, for what the library's rounding may reach.
        return PixelRect.FromEdges(
            (int)MathF.Floor(least.X) - 1, (int)MathF.Floor(least.Y) - 1, (int)MathF.Ceiling(most.X) + 1, (int)MathF.Ceiling(most.Y) + 1);
    }

    /// <summary>Whether the pose is to be drawn from kept pixels, which the sketch and the drawing of a frame agree on.</summary>
    private bool Keeps(Painter painter, PoseKey key, ulong print)
    {
        if (painter.Placing != placing)
        {
            Forget();
            (placing, placedSince) = (painter.Placing, frame);
        }

        if (!painter.IsPlain || painter.OnGpu || frame - placedSince < FramesToSettle)
            return false;

        return kept.TryGetValue(key, out var pose) && pose.Print == print || Bytes < BudgetBytes;
    }

    private Kept Make(Painter painter, Skeleton skeleton, ReadOnlySpan<(Matrix3x2 Matrix, float Opacity)> placed,
        Range range, PoseKey key, ulong print)
    {
        var reach = ReachOf(painter.Placing, skeleton, placed, range);
        var corner = new Vector2(reach.X, reach.Y);
        var studio = PoseStudio.Clear(new SkiaSharp.SKSizeI(reach.Width, reach.Height), painter, corner);
        skeleton.PaintLayers(studio, placed, range);
        var pixels = PackedPixels.Pack(
            PoseStudio.Pixels, PoseStudio.Stride, new PixelRect(0, 0, reach.Width, reach.Height), PoseStudio.Packing);
        var pose = new Kept(pixels, (reach.X, reach.Y), print);
        PoseStudio.Shows = (this, key);
        if (Bytes >= BudgetBytes)
            return pose;

        if (kept.Count == 0)
            Keeping.Add(this);
        if (kept.Remove(key, out var stale))
            (bytes, Bytes) = (bytes - stale.Pixels.Bytes, Bytes - stale.Pixels.Bytes);

        kept[key] = pose;
        (bytes, Bytes) = (bytes + pixels.Bytes, Bytes + pixels.Bytes);
        return pose;
    }

    private void Show(Kept pose, PoseKey key)
    {
        if (PoseStudio.Shows == (this, key))
            return;

        var ink = pose.Pixels.Ink;
        PoseStudio.Hold(new SkiaSharp.SKSizeI(ink.Right, ink.Bottom));
        pose.Pixels.Unpack(PoseStudio.Pixels, PoseStudio.Stride);
        PoseStudio.Shows = (this, key);
    }

    private void Forget()
    {
        if (kept.Count > 0)
            Keeping.Remove(this);

        kept.Clear();
        Bytes -= bytes;
        bytes = 0;
        Array.Clear(decided);
        if (PoseStudio.Shows?.Owner == this)
            PoseStudio.Shows = null;
    }

    private sealed record Kept(PackedPixels Pixels, (int X, int Y) Corner, ulong Print);
}
