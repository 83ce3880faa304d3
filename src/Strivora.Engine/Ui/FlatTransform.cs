using Strivora.Engine.Scenes;

namespace Strivora.Engine.Ui;

internal static class FlatTransform
{
    /// <summary>What a node's transform does within the plane of a canvas.</summary>
    public static Matrix3x2 FlatMatrix(this Node node)
    {
        if (!node.LocalRotation.IsIdentity)
            return node.LocalMatrix.Flattened();

        var (scale, position) = (node.LocalScale, node.LocalPosition);
        return new Matrix3x2(scale.X, 0, 0, scale.Y, position.X, position.Y);
    }

    public static Matrix3x2 Flattened(this Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
}
