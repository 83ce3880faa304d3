namespace Strivora.Engine.World;

/// <summary>How the camera maps the world onto the pixels of one frame.</summary>
public readonly struct WorldView(Matrix4x4 worldToPixels)
{
    public float PixelsPerUnit { get; } = new Vector3(worldToPixels.M11, worldToPixels.M21, worldToPixels.M31).Length();

    public Vector2 ToPixels(Vector3 point) => Vector3.Transform(point, worldToPixels).AsVector2();

    public Vector2 DirectionToPixels(Vector3 direction) =>
        Vector3.TransformNormal(direction, worldToPixels).AsVector2();

    /// <summary>
    /// From a painter's coordinates on the x-y plane of a local space, with y running down, to pixels.
    /// </summary>
    public Matrix3x2 PlaneToPixels(in Matrix4x4 localToWorld)
    {
        var m = localToWorld * worldToPixels;
        return new Matrix3x2(m.M11, Tidy(m.M12), Tidy(-m.M21), -m.M22, m.M41, m.M42);

        // Rounding must not make an upright picture count as turned: those are several times dearer to draw.
        static float Tidy(float shear) => MathF.Abs(shear) < 1e-3f ? 0 : shear;
    }
}
