namespace Strivora.Game.Match.Pitch;

/// <summary>
/// Geometry in the pitch's frame: x along it, z across it, y up. Angles are in degrees, and a positive turn takes +z
/// to +x.
/// </summary>
internal static class PitchMath
{
    private const float NoLength = 1e-15f;

    /// <summary>The unsigned angle between two vectors; 0 when either has no length.</summary>
    public static float Angle(Vector3 a, Vector3 b)
    {
        var lengths = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        return lengths < NoLength
            ? 0
            : float.RadiansToDegrees(MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / lengths, -1, 1)));
    }

    public static float SignedAngle(Vector3 a, Vector3 b) => a.Z * b.X - a.X * b.Z < 0 ? -Angle(a, b) : Angle(a, b);

    public static Vector3 Rotate(Vector3 v, float degrees)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new Vector3(v.X * cos + v.Z * sin, v.Y, v.Z * cos - v.X * sin);
    }

    public static float AtanDegrees(float slope) => float.RadiansToDegrees(MathF.Atan(slope));

    /// <summary>The vector laid flat on the ground.</summary>
    public static Vector3 Planar(this Vector3 v) => new(v.X, 0, v.Z);

    /// <summary>The stick value that steers along a vector of the pitch.</summary>
    public static Vector2 ToStick(this Vector3 v) => new(v.X, v.Z);

    /// <summary>The vector of the pitch along which a stick value steers.</summary>
    public static Vector3 ToPitch(this Vector2 stick) => new(stick.X, 0, stick.Y);
}
