using Strivora.Engine.Hosting;
using Strivora.Engine.World;
using Strivora.Game.Match.Flow;
using Strivora.Game.Match.Players;

namespace Strivora.Game.Match.Hud;

/// <summary>
/// Fades a board of the match page while a player, his plate or his bubble is behind it, so that nobody is lost under
/// it: in a corner, or high in the view while the ball is far below. While the controlled player himself would be under
/// it, the board slides up out of the screen.
/// </summary>
internal sealed class SeeThrough : Component
{
    /// <summary>Enough to read the board, and to see the player through it.</summary>
    public const float Faded = 0.3f;

    private const float FadeRate = 6;

    /// <summary>The token's ring and shadow reach a little beyond the body.</summary>
    private const float TokenReach = 1.3f;

    /// <summary>Canvas units a second: the board is out of the way within a fifth of a second.</summary>
    private const float SlideSpeed = 800;

    /// <summary>What the board leaves between itself and the screen's edge when it has slid out.</summary>
    private const float SlideMargin = 20;

    public required VisibilityGroup group;

    /// <summary>How far the board has slid up from its place, in canvas units.</summary>
    private float slid;

    /// <summary>Whether the board hides somebody at the moment.</summary>
    public bool Covers { get; private set; }

    protected override void OnLateFrame()
    {
        var atHome = Node.Rect.WorldBounds.Offset(0, -slid * Canvas.Scale);
        Covers = Camera.Main is { } camera && HidesAnybody(atHome, camera);
        group.Opacity = Smoothing.Towards(group.Opacity, Covers ? Faded : 1, FadeRate * GameTime.UnscaledDelta);

        var hidesOwn = Covers && Camera.Main is { } lens && Player.current is { } own && Hides(atHome, own, lens, tokenOnly: true);
        var wanted = hidesOwn ? (atHome.Height / Canvas.Scale) + SlideMargin : 0;
        var next = Smoothing.Towards(slid, wanted, SlideSpeed * GameTime.UnscaledDelta);
        if (next != slid)
        {
            Node.Rect.AnchoredPosition += new Vector2(0, next - slid);
            slid = next;
        }
    }

    private static bool HidesAnybody(Box board, Camera camera)
    {
        foreach (var player in MatchController.current?.players ?? [])
        {
            if (player is Player shown && Hides(board, shown, camera))
                return true;
        }

        return false;
    }

    private static bool Hides(Box board, Player player, Camera camera, bool tokenOnly = false)
    {
        if (!player.Node.IsActiveInTree)
            return false;

        var seen = camera.WorldToDrawnViewport(player.Node.DrawnPosition);
        var reach = TokenReach * player.Radius / camera.Size * Screen.Height;
        var token = Box.Around(seen.AsVector2() * Screen.Size, new Vector2(reach));
        var elements = player.uiController;
        return board.Overlaps(token) || (!tokenOnly && HidesElementsOf(board, elements));
    }

    private static bool HidesElementsOf(Box board, PlayerUIController? elements) =>
        (elements?.hudInfo is { Node.Active: true } plate && board.Overlaps(plate.NameBounds))
        || (elements?.hudQuickChatMessage?.Bounds is { } bubble && board.Overlaps(bubble));
}
