using Strivora.Engine.Drawing;
using Strivora.Engine.Timing;

namespace Strivora.Engine.Animation;

/// <summary>
/// The images of the poses of a looping clip that takes so many poses a second, for one track. A figure that stands
/// where it stood in the frame before, untinted, is drawn from them; one that moves, fades or is tinted is drawn from
/// its pieces, as each frame would then need images anew.
/// </summary>
internal sealed class PoseImages(Skeleton skeleton)
{
    private PoseShape?[] shapes = [];
    private SkeletonClip? clip;
    private int number;
    private (int Frame, Matrix3x2 Placing) seen;
    private (int Frame, Matrix3x2 Placing) seenBefore;

    /// <summary>The number of poses in a pass of a clip, or 0 where its poses do not come back alike.</summary>
    public static int PosesInPass(SkeletonClip clip, bool loops)
    {
        if (!loops || clip.PosesPerSecond is not { } rate)
            return 0;

        var poses = clip.Length * rate;
        return MathF.Abs(poses - MathF.Round(poses)) < 1e-3f ? (int)MathF.Round(poses) : 0;
    }

    /// <summary>Says which pose now shows, or that none of a pass does.</summary>
    public void Show(SkeletonClip? playing, int pose)
    {
        if (playing != clip)
        {
            clip = playing;
            shapes = playing is null ? [] : new PoseShape?[PosesInPass(playing, loops: true)];
        }

        number = pose;
    }

    /// <summary>The whole pose to draw in the painter's present units, or none to draw the pieces.</summary>
    public PoseShape? ShapeFor(Painter painter, ReadOnlySpan<(Matrix3x2 Matrix, float Opacity)> placed)
    {
        if (clip is null || !painter.IsPlain)
            return null;

        var placing = painter.Placing;
        var frame = GameTime.Frame;
        if (seen.Frame != frame)
            (seenBefore, seen) = (seen, (frame, placing));

        if (seenBefore.Frame != frame - 1 || seenBefore.Placing != placing
            || placing is not { M12: 0, M21: 0, M11: > 0, M22: > 0 })
        {
            return null;
        }

        var reach = skeleton.ReachOf(placed);
        var scale = new Vector2(placing.M11, placing.M22);
        var (from, to) = (Vector2.Transform(reach.TopLeft, placing), Vector2.Transform(reach.TopLeft + reach.Size, placing));
        var least = new Vector2(MathF.Floor(from.X), MathF.Floor(from.Y));
        var most = new Vector2(MathF.Ceiling(to.X), MathF.Ceiling(to.Y));
        var corner = (least - placing.Translation) / scale;
        var size = (most - least) / scale;
        var region = new Area(corner.X, corner.Y, size.X, size.Y);
        if (shapes[number] is not { } shape || shape.Region != region)
            shape = shapes[number] = new PoseShape(skeleton, clip, number, placed.ToArray(), region);

        return shape;
    }
}
