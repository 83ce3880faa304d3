namespace Strivora.Engine.Maths;

/// <summary>
/// Rotations as degrees about z, then x, then y. A positive turn about y takes +z to +x, and one about z takes +x to +y.
/// </summary>
public static class Rotations
{
    public static Quaternion FromAngles(Vector3 degrees)
    {
        var radians = Vector3.DegreesToRadians(degrees);
        return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    /// <summary>The angles of a rotation, each from 0 up to 360.</summary>
    public static Vector3 ToAngles(Quaternion rotation)
    {
        const float straightUpOrDown = 0.99999f;
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var pitch = MathF.Asin(Math.Clamp(-m.M32, -1, 1));
        var radians = Math.Abs(m.M32) < straightUpOrDown
            ? new Vector3(pitch, MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22))
            : new Vector3(pitch, MathF.Atan2(-m.M13, m.M11), 0);
        var degrees = Vector3.RadiansToDegrees(radians);
        return new Vector3(Wrap(degrees.X), Wrap(degrees.Y), Wrap(degrees.Z));

        static float Wrap(float angle) => (angle + 360) % 360;
    }

    /// <summary>The rotation without roll that points +z along a direction; none for the zero vector.</summary>
    public static Quaternion Facing(Vector3 direction)
    {
        var level = MathF.Sqrt((direction.X * direction.X) + (direction.Z * direction.Z));
        return Quaternion.CreateFromYawPitchRoll(
            MathF.Atan2(direction.X, direction.Z), MathF.Atan2(-direction.Y, level), 0);
    }
}
