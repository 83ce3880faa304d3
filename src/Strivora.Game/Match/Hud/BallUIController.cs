using Strivora.Game.Match.Balls;
using Strivora.Game.Match.Cameras;

namespace Strivora.Game.Match.Hud;

/// <summary>Owns the ball's edge arrow.</summary>
internal sealed class BallUIController : Component
{
    /// <summary>None until the ball has first gone out of sight: off the screen, or under a board, a button or a banner.</summary>
    public HudPointerLayer? hudPointer { get => field.OrNull(); private set; }

    private float Radius => Node.Get<Ball>().Radius;

    protected override void OnLateFrame()
    {
        if (hudPointer is null && GameCamera.m is not null && HUD.m is { } hud && IsOutOfSight())
        {
            hudPointer = HUD.CreateHudDisplay<HudPointerLayer>(hud.ballPointer);
            hudPointer.Init(Node);
            hudPointer.hiddenReach = Radius;
        }

        // No player's arrow may hide the ball's.
        if (hudPointer?.Node is { Active: true, Parent: { } layer } arrow && layer.Children[^1] != arrow)
            arrow.MoveToLast();
        hudPointer?.UpdatePos();
    }

    protected override void OnDestroyed() => hudPointer?.Node.Destroy();

    private bool IsOutOfSight() => !GameCamera.IsVisible(Node.Position) || HudPointerLayer.IsHidden(Node, Radius);
}
