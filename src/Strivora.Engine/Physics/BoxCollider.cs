using Strivora.Engine.Scenes;

namespace Strivora.Engine.Physics;

/// <summary>
/// A solid box that nothing moves. It follows its node's position and stays aligned with the world's axes.
/// </summary>
public sealed class BoxCollider : Collider
{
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
}
