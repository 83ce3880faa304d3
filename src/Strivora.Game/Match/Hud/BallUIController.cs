using Strivora.Game.Match.Balls;
using Strivora.Game.Match.Cameras;

namespace Strivora.Game.Match.Hud;

/// <summary>Owns the ball's edge arrow.</summary>
internal sealed class BallUIController : Component
{
    /// <summary>None until the ball has first left the screen.</summary>
    public HudPointerLayer? hudPointer { get => field.OrNull(); private set; }

    protected override void OnLateFrame()
    {
        if (hudPointer is null && GameCamera.m is not null && HUD.m is { } hud && !GameCamera.IsVisible(Node.Position))
        {
            hudPointer = HUD.CreateHudDisplay<HudPointerLayer>(hud.ballPointer);
            hudPointer.Init(Node);
            hudPointer.hiddenReach = Node.Get<Ball>().Radius;
        }

        // No player's arrow may hide the ball's.
        if (hudPointer?.Node is { Active: true, Parent: { } layer } arrow && layer.Children[^1] != arrow)
            arrow.MoveToLast();
        hudPointer?.UpdatePos();
    }

    protected override void OnDestroyed() => hudPointer?.Node.Destroy();
}
