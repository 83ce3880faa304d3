namespace Strivora.Engine.Physics;

/// <summary>A touch between two solid colliders, as one of them sees it.</summary>
/// <param name="Other">What was touched.</param>
/// <param name="Normal">The unit vector from the other collider towards the one that is told.</param>
/// <param name="RelativeSpeed">How fast one moved past the other, in any direction, as they met.</param>
public readonly record struct Contact(Collider Other, Vector3 Normal, float RelativeSpeed);
