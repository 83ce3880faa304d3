using Strivora.Engine.Scenes;

namespace Strivora.Engine.Physics;

/// <summary>A shape that takes part in the simulation while it is enabled and its node is active.</summary>
public abstract class Collider : Component
{
    private protected Collider()
    {
    }

    public PhysicsLayer Layer { get; set; } = PhysicsLayer.Default;

    /// <summary>The share of the closing speed that a hit gives back. A pair uses the mean of its two values.</summary>
    public float Bounciness { get; set; }

    protected override void OnEnabled() => PhysicsWorld.Current.Add(this);

    protected override void OnDisabled() => PhysicsWorld.Current.Remove(this);
}
