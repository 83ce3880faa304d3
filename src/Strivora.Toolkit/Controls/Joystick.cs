namespace Strivora.Toolkit.Controls;

/// <summary>An on-screen stick. It reports a direction only, of length 1 however far the handle is pulled.</summary>
public class Joystick : Component, IPressHandler, IDragHandler
{
    /// <summary>From the middle of the base towards the handle; zero at rest.</summary>
    public Vector2 direction;

    /// <summary>The base jumps under the pointer when the control is pressed.</summary>
    public bool autoPosition;

    /// <summary>The base goes back to where it started when the drag ends.</summary>
    public bool setDefaultPosition;

    /// <summary>The handle, a child of the base.</summary>
    public required Node center;

    /// <summary>The base, a child of the control.</summary>
    public required Node background;

    /// <summary>Where the handle rests within the base.</summary>
    public Vector2 startPos;

    /// <summary>Where the base started.</summary>
    public Vector2 defaultPos;

    public bool isDrag;

    /// <summary>For derived controls to mark that they are in use.</summary>
    public bool isRun;

    /// <summary>Ignores every pointer event, even the end of a drag.</summary>
    public bool disable;

    /// <summary>
    /// The base's first place against its anchors, which stays right when the window changes its shape.
    /// </summary>
    private Vector2 defaultAnchoredPos;

    public LayoutRect rectTransform => Node.Rect;

    public virtual void OnPress(PointerEvent pointer)
    {
        if (disable || isDrag)
            return;

        if (autoPosition)
        {
            var room = Vector2.Max(rectTransform.Size - background.Rect.Size, Vector2.Zero) / 2;
            var middle = rectTransform.Bounds.Center;
            var inside = Vector2.Clamp(pointer.PositionIn(Node), middle - room, middle + room);
            background.LocalPosition = new Vector3(inside, background.LocalPosition.Z);
        }

        startPos = center.LocalPosition.AsVector2();
    }

    public virtual void OnRelease(PointerEvent pointer) { }

    public virtual void OnDragBegin(PointerEvent pointer)
    {
        if (!disable)
            isDrag = true;
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (disable)
            return;

        var reach = (background.Rect.Width - center.Rect.Width) / 2;
        var offset = (pointer.PositionIn(background) - startPos).Limited(reach);
        center.LocalPosition = new Vector3(startPos + offset, 0);
        direction = (center.Position - background.Position).Normalised().AsVector2();
    }

    public virtual void OnDragEnd(PointerEvent pointer)
    {
        if (disable)
            return;

        ResetDirection();
        center.LocalPosition = Vector3.Zero;
        if (setDefaultPosition)
            background.Rect.AnchoredPosition = defaultAnchoredPos;
        isDrag = false;
    }

    public void ResetDirection() => direction = Vector2.Zero;

    protected override void OnStart()
    {
        startPos = center.LocalPosition.AsVector2();
        defaultPos = background.LocalPosition.AsVector2();
        defaultAnchoredPos = background.Rect.AnchoredPosition;
    }
}
