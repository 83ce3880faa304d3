namespace Strivora.Engine.Physics;

/// <summary>
/// A kind of collider. Two colliders meet unless the layer of one lets the layer of the other through.
/// </summary>
public sealed class PhysicsLayer(string name, params PhysicsLayer[] letsThrough)
{
    private readonly PhysicsLayer[] letsThrough = letsThrough;

    public static PhysicsLayer Default { get; } = new("Default");

    public string Name { get; } = name;

    public bool Meets(PhysicsLayer other) => !LetsThrough(other) && !other.LetsThrough(this);

    private bool LetsThrough(PhysicsLayer other)
    {
        foreach (var layer in letsThrough)
        {
            if (layer == other)
                return true;
        }

        return false;
    }
}
