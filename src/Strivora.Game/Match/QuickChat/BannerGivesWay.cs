using Strivora.Engine.Hosting;
using Strivora.Game.Match.Boards;
using Strivora.Game.Match.Hud;
using Strivora.Game.Match.Players;

namespace Strivora.Game.Match.QuickChat;

/// <summary>
/// Lets a chat banner step down below the controlled player while he, his plate or his bubble would be under it: high
/// in the view, as when the ball is far below him, a message must not hide the player himself. It goes back up once
/// he has left its place.
/// </summary>
internal sealed class BannerGivesWay : Component
{
    /// <summary>Canvas units a second: out of the way within about a tenth of a second.</summary>
    private const float Speed = 2000;

    /// <summary>What the banner leaves between itself and the player's parts, in canvas units.</summary>
    private const float Gap = 10;

    private float laidOut = float.NaN;

    protected override void OnLateFrame()
    {
        var rect = Node.Rect;
        if (float.IsNaN(laidOut))
            laidOut = rect.AnchoredPosition.Y;

        var wanted = laidOut;
        if (Node.IsShown() && HUD.DrawnBounds(Node) is { } drawn && OwnParts() is { } own)
        {
            var atHome = drawn.Offset(0, (laidOut - rect.AnchoredPosition.Y) * Canvas.Scale);
            if (atHome.Overlaps(own))
                wanted = laidOut - ((atHome.Max.Y - own.Min.Y) / Canvas.Scale) - Gap;
        }

        var y = Smoothing.Towards(rect.AnchoredPosition.Y, wanted, Speed * GameTime.UnscaledDelta);
        rect.AnchoredPosition = rect.AnchoredPosition with { Y = y };
    }

    /// <summary>What the controlled player takes of the screen: his token, his plate and his bubble, in screen pixels.</summary>
    private static Box? OwnParts()
    {
        if (BannerDodge.TokenOfControlled() is not { } token)
            return null;

        var elements = Player.current?.uiController;
        Box? plate = elements?.hudInfo is { Node.Active: true } info ? info.NameBounds : null;
        return Union(Union(token, plate), elements?.hudQuickChatMessage?.Bounds);
    }

    // Two boxes of this kind on the stack rather than an array of them on the heap each frame.
    private static Box Union(Box box, Box? other)
    {
        if (other is not { } part)
            return box;

        var (min, max) = (Vector2.Min(box.Min, part.Min), Vector2.Max(box.Max, part.Max));
        return new Box(min, max - min);
    }
}
