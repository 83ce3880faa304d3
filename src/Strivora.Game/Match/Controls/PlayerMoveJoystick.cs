using Strivora.Engine.Inputs;
using Strivora.Toolkit.Controls;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Match.Controls;

/// <summary>The stick that steers the controlled player, by the pointer or by WASD and the arrows.</summary>
internal sealed class PlayerMoveJoystick : Joystick
{
    private const float ArrowFadeSeconds = 1;

    /// <summary>Turns with the stick; it points up at rest.</summary>
    public required Node directionTransform;

    public required Graphic directionForwardImage;

    private bool isKeyed;

    public static PlayerMoveJoystick? m { get => field.OrNull(); private set; }

    private Widget widget => field ??= Node.Get<Widget>();

    public void Active()
    {
        isRun = true;
        widget.Open();
    }

    public void DeActive()
    {
        isRun = false;
        ResetDirection();
        widget.Close();
    }

    public override void OnPress(PointerEvent pointer)
    {
        base.OnPress(pointer);
        Active();
    }

    /// <summary>A drag outlasts the closing of the stick, but must not steer any more.</summary>
    public override void OnDrag(PointerEvent pointer)
    {
        if (widget.IsOpen)
            base.OnDrag(pointer);
    }

    /// <summary>A click without a drag would leave the base wherever it has jumped to.</summary>
    public override void OnRelease(PointerEvent pointer)
    {
        if (!isDrag)
            OnDragEnd(pointer);
    }

    protected override void OnCreate()
    {
        m = this;
        directionForwardImage.RenderAlpha = 0;
    }

    protected override void OnFrame()
    {
        if (!isDrag)
            FollowKeys();

        if (direction != Vector2.Zero)
        {
            var heading = float.RadiansToDegrees(MathF.Atan2(-direction.X, direction.Y));
            directionTransform.LocalAngles = directionTransform.LocalAngles with { Z = (heading + 360) % 360 };
        }

        directionForwardImage.FadeRenderAlpha(direction.Length(), ArrowFadeSeconds);
    }

    private static float Push(Key letter, Key arrow) => IsPressed(letter) || IsPressed(arrow) ? 1 : 0;

    private static bool IsPressed(Key key) => Keyboard.IsHeld(key) || Keyboard.WentDown(key);

    private void FollowKeys()
    {
        var keys = new Vector2(
            Push(Key.D, Key.Right) - Push(Key.A, Key.Left),
            Push(Key.W, Key.Up) - Push(Key.S, Key.Down));
        var steers = keys != Vector2.Zero && !disable && PointerInput.Reaches(Node);
        if (!steers && !isKeyed)
            return;

        isKeyed = steers;
        direction = steers ? Vector2.Normalize(keys) : Vector2.Zero;
        center.LocalPosition = new Vector3(direction * (background.Rect.Width - center.Rect.Width) / 2, 0);
    }
}
