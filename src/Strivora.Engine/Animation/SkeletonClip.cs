using Strivora.Engine.Maths;

namespace Strivora.Engine.Animation;

/// <summary>
/// A movement of a <see cref="Rig"/>'s bones. Each track lists values spread evenly over the clip's length, in the
/// drawing's units: y runs down and positive degrees turn clockwise.
/// </summary>
public sealed class SkeletonClip
{
    private readonly List<(string Bone, Setter Set, Curve Values)> tracks = [];

    public SkeletonClip(float seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);
        Length = seconds;
    }

    private delegate void Setter(ref BonePose pose, float value);

    public float Length { get; }

    /// <summary>
    /// How often a gentle movement takes a new pose, on the beat that the game's clock keeps; none for every frame. The
    /// frames in between show the same pose, and so draw nothing.
    /// </summary>
    public float? PosesPerSecond { get; init; }

    internal IEnumerable<string> Bones => tracks.Select(track => track.Bone);

    public SkeletonClip Rotate(string bone, params float[] degrees) =>
        Add(bone, degrees, (ref pose, value) => pose.Degrees += value);

    public SkeletonClip MoveX(string bone, params float[] offsets) =>
        Add(bone, offsets, (ref pose, value) => pose.Offset += new Vector2(value, 0));

    public SkeletonClip MoveY(string bone, params float[] offsets) =>
        Add(bone, offsets, (ref pose, value) => pose.Offset += new Vector2(0, value));

    public SkeletonClip Scale(string bone, params float[] factors) =>
        Add(bone, factors, (ref pose, value) => pose.Scale *= value);

    public SkeletonClip ScaleX(string bone, params float[] factors) =>
        Add(bone, factors, (ref pose, value) => pose.Scale *= new Vector2(value, 1));

    public SkeletonClip ScaleY(string bone, params float[] factors) =>
        Add(bone, factors, (ref pose, value) => pose.Scale *= new Vector2(1, value));

    public SkeletonClip Fade(string bone, params float[] opacities) =>
        Add(bone, opacities, (ref pose, value) => pose.Opacity *= value);

    internal void Sample(float progress, Rig rig, Span<BonePose> poses)
    {
        foreach (var (bone, set, values) in tracks)
            set(ref poses[rig.IndexOf(bone)], values.Evaluate(progress));
    }

    private SkeletonClip Add(string bone, float[] values, Setter set)
    {
        tracks.Add((bone, set, Curve.Through(values)));
        return this;
    }
}
