using Strivora.Engine.Scenes;

namespace Strivora.Engine.Physics;

/// <summary>
/// A sphere that stops nothing and tells the <see cref="ISensorListener"/>s of its node which bodies overlap it.
/// It rides on the body of its node or of an ancestor, and does not sense that body.
/// </summary>
public sealed class Sensor : Collider
{
    private Vector3 offset;

    /// <summary>The radius at scale 1. The sphere grows with its node's x scale.</summary>
    public float Radius { get; set; } = 0.5f;

    internal Body? Carrier { get; private set; }

    internal float WorldRadius { get; private set; }

    internal Vector3 Centre => Carrier is null ? offset : Carrier.Centre + offset;

    internal void Locate()
    {
        Carrier ??= Node.FindInParents<Body>();
        offset = Node.Position - (Carrier?.Node.Position ?? Vector3.Zero);
        WorldRadius = Radius * Node.WorldScale.X;
    }
}
