using Strivora.Engine.Scenes;

namespace Strivora.Engine.Physics;

/// <summary>
/// A solid box that nothing moves. It follows its node's position and stays aligned with the world's axes.
/// </summary>
public sealed class BoxCollider : Collider
{
    /// <summary>How far into a face a sphere that only touched it may have set out from.</summary>
    private const float Touching = 0.02f;

    private Vector3 min;
    private Vector3 max;

    /// <summary>The box's centre, measured from its node.</summary>
    public Vector3 Centre { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    internal void Locate()
    {
        var centre = Node.Position + Centre;
        min = centre - Size / 2;
        max = centre + Size / 2;
    }

    /// <summary>Tells whether the box comes within <paramref name="reach"/> of a point.</summary>
    internal bool IsWithin(float reach, Vector3 point) =>
        Vector3.DistanceSquared(point, Vector3.ClampNative(point, min, max)) <= reach * reach;

    /// <summary>
    /// The distance from the box's surface to the centre of a sphere, negative inside, and the way out of the box: back
    /// across the face that the sphere came through when it set out from wholly beyond that face, so that a sphere
    /// pushed deep into a thin box, or through it, is never let out at its far side.
    /// </summary>
    internal float DistanceTo(Vector3 point, float radius, Vector3 from, out Vector3 outward)
    {
        var distance = DistanceTo(point, out outward);
        if (Vector3.Dot(outward, from - point) >= 0)
            return distance;

        var widest = -Touching;
        for (var axis = 0; axis < 3; axis++)
        {
            var (before, after) = (min[axis] - radius - from[axis], from[axis] - radius - max[axis]);
            if (before > widest)
                (widest, distance, outward) = (before, min[axis] - point[axis], -Axis(axis));
            if (after > widest)
                (widest, distance, outward) = (after, point[axis] - max[axis], Axis(axis));
        }

        return distance;
    }

    /// <summary>The distance from the box's surface to a point, negative inside, and the way out of the box.</summary>
    internal float DistanceTo(Vector3 point, out Vector3 outward)
    {
        var offset = point - Vector3.ClampNative(point, min, max);
        var distance = offset.Length();
        if (distance > 0)
        {
            outward = offset / distance;
            return distance;
        }

        // Boxes stand on the ground, so the bottom face is no way out.
        (var depth, outward) = (max.Y - point.Y, Vector3.UnitY);
        if (max.X - point.X < depth)
            (depth, outward) = (max.X - point.X, Vector3.UnitX);
        if (point.X - min.X < depth)
            (depth, outward) = (point.X - min.X, -Vector3.UnitX);
        if (max.Z - point.Z < depth)
            (depth, outward) = (max.Z - point.Z, Vector3.UnitZ);
        if (point.Z - min.Z < depth)
            (depth, outward) = (point.Z - min.Z, -Vector3.UnitZ);
        return -depth;
    }

    private static Vector3 Axis(int axis) => axis switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ };
}
