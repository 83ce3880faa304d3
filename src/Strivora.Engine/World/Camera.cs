using Strivora.Engine.Hosting;
using Strivora.Engine.Scenes;

namespace Strivora.Engine.World;

/// <summary>
/// Shows the world without perspective, looking along its node's +z axis. Viewport points run from (0, 0) at the bottom
/// left of the screen to (1, 1), and their z is the distance in front of the camera.
/// </summary>
public sealed class Camera : Component
{
    private static readonly Vector3 ViewportCentre = new(0.5f, 0.5f, 0);

    /// <summary>The camera that draws the screen: the one enabled last, or none.</summary>
    public static Camera? Main => Runtime.Current.World.Camera;

    /// <summary>Half the height of what is seen, in world units.</summary>
    public float Size { get; set; } = 5;

    /// <summary>Half the width and height of what is seen, in world units.</summary>
    public Vector2 HalfView => new(Size * Screen.Aspect, Size);

    /// <summary>From the world to the pixels of this frame, counted from the top left.</summary>
    internal Matrix4x4 WorldToPixels
    {
        get
        {
            var pixelsPerUnit = Screen.Height / (2 * Size);
            return Matrix4x4.CreateTranslation(-Node.DrawnPosition)
                * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Node.Rotation))
                * Matrix4x4.CreateScale(pixelsPerUnit, -pixelsPerUnit, 1)
                * Matrix4x4.CreateTranslation(new Vector3(Screen.Size / 2, 0));
        }
    }

    private Vector3 ViewSize => new(2 * HalfView, 1);

    public Vector3 WorldToViewport(Vector3 point) =>
        (Vector3.Transform(point - Node.Position, Quaternion.Conjugate(Node.Rotation)) / ViewSize) + ViewportCentre;

    public Vector3 ViewportToWorld(Vector3 point) =>
        Vector3.Transform((point - ViewportCentre) * ViewSize, Node.Rotation) + Node.Position;

    /// <summary>
    /// Like <see cref="WorldToViewport"/>, but from where the camera is drawn: for what must stick to the picture.
    /// </summary>
    public Vector3 WorldToDrawnViewport(Vector3 point) => WorldToViewport(point - Node.DrawOffset);

    protected override void OnEnabled() => Runtime.Current.World.Camera = this;

    protected override void OnDisabled()
    {
        if (Main == this)
            Runtime.Current.World.Camera = null;
    }
}
