using Strivora.Engine.Hosting;
using Strivora.Engine.World;
using Strivora.Game.Match.Players;

namespace Strivora.Game.Match.Hud;

/// <summary>
/// Fades a board of the match page while the controlled player or his plate is behind it, so that he is never lost
/// under it: in a corner, or high in the view while the ball is far below.
/// </summary>
internal sealed class SeeThrough : Component
{
    /// <summary>Enough to read the board, and to see the player through it.</summary>
    public const float Faded = 0.3f;

    private const float FadeRate = 6;

    /// <summary>The token's ring and shadow reach a little beyond the body.</summary>
    private const float TokenReach = 1.3f;

    public required VisibilityGroup group;

    /// <summary>Whether the board hides the controlled player at the moment.</summary>
    public bool Covers { get; private set; }

    protected override void OnLateFrame()
    {
        Covers = Player.current is { } player && Hides(Node.Rect.WorldBounds, player);
        group.Opacity = Smoothing.Towards(group.Opacity, Covers ? Faded : 1, FadeRate * GameTime.UnscaledDelta);
    }

    private static bool Hides(Box board, Player player)
    {
        if (Camera.Main is not { } camera || !player.Node.IsActiveInTree)
            return false;

        var seen = camera.WorldToDrawnViewport(player.Node.DrawnPosition);
        var reach = TokenReach * player.Radius / camera.Size * Screen.Height;
        var token = Box.Around(seen.AsVector2() * Screen.Size, new Vector2(reach));
        return board.Overlaps(token)
            || player.uiController?.hudInfo is { Node.Active: true } plate && board.Overlaps(plate.textName.Node.Rect.WorldBounds);
    }
}
