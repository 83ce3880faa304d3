using Strivora.Engine.Hosting;
using Strivora.Engine.World;
using Strivora.Game.Match.Hud;
using Strivora.Game.Match.Players;

namespace Strivora.Game.Match.Boards;

/// <summary>
/// Moves a banner to the other side of the middle of the screen while the controlled player would be under it, so
/// that nobody loses sight of himself for the length of a banner.
/// </summary>
internal sealed class BannerDodge : Component
{
    /// <summary>Canvas units a second: the way across takes about a tenth of a second.</summary>
    private const float Speed = 3000;

    /// <summary>How far around a player's middle his token counts, in the body's radii, with a narrow margin.</summary>
    private const float TokenReach = 1.5f;

    /// <summary>The node that the banner is placed by, at the middle of the screen.</summary>
    public required Node shifted;

    private float laidOut = float.NaN;
    private float wanted;

    protected override void OnLateFrame()
    {
        var rect = shifted.Rect;
        if (float.IsNaN(laidOut))
            (laidOut, wanted) = (rect.AnchoredPosition.Y, rect.AnchoredPosition.Y);

        if (!Node.IsShown())
        {
            (wanted, rect.AnchoredPosition) = (laidOut, rect.AnchoredPosition with { Y = laidOut });
            return;
        }

        if (TokenOfControlled() is { } token && HUD.DrawnBounds(Node) is { } drawn && IsAtRest(rect))
        {
            var mirrored = drawn with { Min = drawn.Min with { Y = Screen.Height - drawn.Max.Y } };
            if (drawn.Overlaps(token) && !mirrored.Overlaps(token))
                wanted = -wanted;
        }

        var y = Smoothing.Towards(rect.AnchoredPosition.Y, wanted, Speed * GameTime.UnscaledDelta);
        rect.AnchoredPosition = rect.AnchoredPosition with { Y = y };
    }

    private bool IsAtRest(LayoutRect rect) => rect.AnchoredPosition.Y == wanted;

    /// <summary>Where the controlled player's token is seen, in screen pixels; none without a player or a camera.</summary>
    public static Box? TokenOfControlled()
    {
        if (Player.current is not { } player || Camera.Main is not { } camera)
            return null;

        var seen = camera.WorldToDrawnViewport(player.Node.DrawnPosition).AsVector2() * Screen.Size;
        return Box.Around(seen, new Vector2(TokenReach * player.Radius / camera.Size * Screen.Height));
    }
}
