using Strivora.Game.Match.Cameras;

namespace Strivora.Game.Match.Hud;

/// <summary>An arrow at the screen's edge that points at its target while that is out of sight.</summary>
internal class HudPointerLayer : HudDisplayLayer
{
    private const float TurnRate = 10;

    /// <summary>All that is seen of the element. It steps aside from the boards and buttons.</summary>
    public required Node face;

    /// <summary>The part that turns; it points right at 0 degrees.</summary>
    public required Node arrow;

    public HudPointerLayer() => clampScreen = true;

    /// <summary>Degrees, counter-clockwise.</summary>
    public float angle { get; private set; }

    public override void UpdatePos()
    {
        Node.Active = target is { } followed && !GameCamera.IsVisible(followed.Position);
        if (!Node.Active)
            return;

        base.UpdatePos();
        Settle();
    }

    /// <summary>Clears the fixtures from where the arrow now stands, and points it at its target from there.</summary>
    public virtual void Settle()
    {
        face.Rect.AnchoredPosition = new Vector2(0, HUD.ClearanceFor(rect));
        var way = pos - rect.AnchoredPosition;
        var wanted = float.RadiansToDegrees(MathF.Atan2(way.Y, way.X));
        angle = Smoothing.BlendAngle(angle, wanted, TurnRate * GameTime.Delta);
        arrow.LocalAngles = new Vector3(0, 0, angle);
    }
}
