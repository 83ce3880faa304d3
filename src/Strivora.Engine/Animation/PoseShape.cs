using Strivora.Engine.Drawing;

namespace Strivora.Engine.Animation;

/// <summary>
/// One pose of a looping clip, drawn whole as one image. The poses of a clip that takes so many a second come back
/// in every pass, so each is drawn from its pieces once and then copied.
/// </summary>
/// <param name="Placed">Each bone's matrix and opacity, which the pose's number decides.</param>
/// <param name="Region">What the image shows, in the drawing's units: whole pixels on the screen.</param>
internal sealed record PoseShape(
    Skeleton Skeleton, SkeletonClip Clip, int Number, (Matrix3x2 Matrix, float Opacity)[] Placed, Area Region) : Shape
{
    public override void Paint(Painter painter, Area area)
    {
        painter.Translate(-Region.TopLeft);
        Skeleton.PaintLayers(painter, Placed);
    }

    public bool Equals(PoseShape? other) =>
        other is not null && (Skeleton, Clip, Number, Region) == (other.Skeleton, other.Clip, other.Number, other.Region);

    public override int GetHashCode() => HashCode.Combine(Skeleton, Clip, Number, Region);
}
