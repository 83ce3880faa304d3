using Strivora.Engine.Maths;

namespace Strivora.Engine.Scenes;

public sealed partial class Node
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3? localAngles = Vector3.Zero;
    private LayoutRect? rect;

    /// <summary>The node's layout rectangle. Asking for it makes the node a part of the interface.</summary>
    public LayoutRect Rect => rect ??= new LayoutRect(this, localPosition.AsVector2());

    public bool HasRect => rect is not null;

    /// <summary>The position relative to the parent; for a rectangle, its pivot relative to the parent's.</summary>
    public Vector3 LocalPosition
    {
        get => rect is null ? localPosition : new Vector3(rect.LocalPosition, localPosition.Z);
        set
        {
            localPosition = value;
            rect?.LocalPosition = value.AsVector2();
        }
    }

    public Vector3 LocalScale { get; set; } = Vector3.One;

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value;
            localAngles = null;
        }
    }

    /// <summary>The local rotation as degrees about x, y and z. It reads back as it was set, without wrapping.</summary>
    public Vector3 LocalAngles
    {
        get => localAngles ??= Rotations.ToAngles(localRotation);
        set
        {
            localRotation = Rotations.FromAngles(value);
            localAngles = value;
        }
    }

    /// <summary>The position in the world; on a canvas, in screen pixels.</summary>
    public Vector3 Position
    {
        get => Parent?.ToWorld(LocalPosition) ?? LocalPosition;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? localRotation : Parent.Rotation * localRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value;
    }

    public Vector3 Angles
    {
        get => Parent is null ? LocalAngles : Rotations.ToAngles(Rotation);
        set => Rotation = Rotations.FromAngles(value);
    }

    /// <summary>The product of the scales down to this node; exact while no ancestor is both turned and stretched.</summary>
    public Vector3 WorldScale => Parent is null ? LocalScale : Parent.WorldScale * LocalScale;

    /// <summary>The node's own +z axis in the world.</summary>
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(LocalScale)
        * Matrix4x4.CreateFromQuaternion(localRotation)
        * Matrix4x4.CreateTranslation(LocalPosition);

    public Matrix4x4 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    /// <summary>Where a point of this node's own space lies in the world.</summary>
    public Vector3 ToWorld(Vector3 point)
    {
        var inParent = Vector3.Transform(point * LocalScale, localRotation) + LocalPosition;
        return Parent?.ToWorld(inParent) ?? inParent;
    }

    /// <summary>Where a world point lies in this node's own space. An axis that is scaled to nothing gives 0.</summary>
    public Vector3 ToLocal(Vector3 point)
    {
        var inParent = Parent?.ToLocal(point) ?? point;
        var scaled = Vector3.Transform(inParent - LocalPosition, Quaternion.Conjugate(localRotation));
        var scale = LocalScale;
        return new Vector3(Unscale(scaled.X, scale.X), Unscale(scaled.Y, scale.Y), Unscale(scaled.Z, scale.Z));

        static float Unscale(float value, float scale) => scale == 0 ? 0 : value / scale;
    }

    /// <summary>Turns the node's +z axis towards a world point, with its +y axis up.</summary>
    public void LookAt(Vector3 target) => Rotation = Rotations.Facing(target - Position);
}
