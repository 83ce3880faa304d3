namespace Strivora.Engine.Maths;

/// <summary>Vector operations that are safe for the zero vector.</summary>
public static class Vectors
{
    private const float ShortestDirection = 1e-5f;

    /// <summary>The unit vector of the same direction, or zero for a vector too short to have one.</summary>
    public static Vector3 Normalised(this Vector3 vector)
    {
        var length = vector.Length();
        return length > ShortestDirection ? vector / length : Vector3.Zero;
    }

    /// <inheritdoc cref="Normalised(Vector3)"/>
    public static Vector2 Normalised(this Vector2 vector) => new Vector3(vector, 0).Normalised().AsVector2();

    /// <summary>Whether two points are too close for a direction to lie between them.</summary>
    public static bool IsAt(this Vector3 point, Vector3 other) => Vector3.Distance(point, other) < ShortestDirection;

    /// <summary>The vector, shortened to a length if it is longer.</summary>
    public static Vector3 Limited(this Vector3 vector, float length) =>
        vector.LengthSquared() > length * length ? vector.Normalised() * length : vector;

    /// <inheritdoc cref="Limited(Vector3, float)"/>
    public static Vector2 Limited(this Vector2 vector, float length) =>
        new Vector3(vector, 0).Limited(length).AsVector2();
}
