using Strivora.Engine.World;
using Strivora.Game.Match.Cameras;

namespace Strivora.Game.Match.Hud;

/// <summary>An arrow at the screen's edge that points at its target while that is out of sight.</summary>
internal class HudPointerLayer : HudDisplayLayer
{
    private const float TurnRate = 10;

    /// <summary>All that is seen of the element.</summary>
    public required Node face;

    /// <summary>The part that turns; it points right at 0 degrees.</summary>
    public required Node arrow;

    public HudPointerLayer() => clampScreen = true;

    /// <summary>Degrees, counter-clockwise.</summary>
    public float angle { get; private set; }

    public override void UpdatePos()
    {
        Node.Active = target is { } followed && (!GameCamera.IsVisible(followed.Position) || IsHidden());
        if (!Node.Active)
            return;

        base.UpdatePos();
    }

    /// <summary>
    /// How far around its target the arrow looks for what hides the target on the screen, in the world; none when the
    /// arrow shows only while the target is out of the view.
    /// </summary>
    protected virtual float HiddenReach => hiddenReach;

    /// <inheritdoc cref="HiddenReach"/>
    public float hiddenReach;

    /// <summary>Whether the target, though in the view, cannot be made out.</summary>
    private bool IsHidden() => HiddenReach > 0 && target is { } followed && IsHidden(followed, HiddenReach);

    /// <summary>
    /// Whether a body of that radius, though in the view, cannot be made out: cut by the screen's edge, or under a
    /// board, a button or a banner.
    /// </summary>
    public static bool IsHidden(Node followed, float radius)
    {
        var centre = followed.DrawnPosition;
        var seen = HUD.WorldToCanvasPosition(centre);
        var edge = Vector2.Abs(HUD.WorldToCanvasPosition(centre + new Vector3(radius, 0, radius)) - seen);

        // The token's cap stands up from the pitch, so it is as tall on the screen as it is wide.
        return HUD.Hides(Box.Around(seen, new Vector2(2 * MathF.Max(edge.X, edge.Y))));
    }

    /// <summary>Points the arrow at its target from where the HUD has placed it.</summary>
    public virtual void Settle()
    {
        var way = pos - rect.AnchoredPosition;
        var wanted = float.RadiansToDegrees(MathF.Atan2(way.Y, way.X));
        angle = Smoothing.BlendAngle(angle, wanted, TurnRate * GameTime.Delta);
        arrow.LocalAngles = new Vector3(0, 0, angle);
    }
}
