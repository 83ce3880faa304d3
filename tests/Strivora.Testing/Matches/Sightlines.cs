using Strivora.Engine.Hosting;
using Strivora.Engine.Maths;
using Strivora.Engine.Scenes;
using Strivora.Engine.Ui;
using Strivora.Engine.World;
using Strivora.Game.Match.Flow;
using Strivora.Game.Match.Hud;
using Strivora.Game.Match.Players;
using Strivora.Toolkit.Widgets;

namespace Strivora.Testing.Matches;

/// <summary>
/// Counts, frame by frame, what a player of a shown match can make out: himself, the ball and the edge arrows, each
/// clear of the controls, the boards and the banners that lie over the pitch.
/// </summary>
internal sealed class Sightlines
{
    /// <summary>How far a token's cap reaches, in the body's radii.</summary>
    private const float CapReach = 1.1f;

    private static readonly string[] Controls = ["joystick/Base", "quickChatButton"];
    private static readonly string[] Boards = ["scoreBoard", "mvpController"];

    private readonly List<Box> covers = [];
    private readonly List<(HudPointerLayer Arrow, Box[] Parts)> arrows = [];
    private int firstBanner;

    public int Frames { get; private set; }

    /// <summary>Frames in which the controlled player is whole on the screen and nothing lies over him.</summary>
    public int MineClear { get; private set; }

    /// <summary>Frames in which he is not, and his own arrow is clear of every control.</summary>
    public int MineArrowClear { get; private set; }

    /// <summary>Frames in which the ball or its arrow can be seen, clear of what lies over the pitch.</summary>
    public int BallSeen { get; private set; }

    /// <summary>Arrows, one a frame, that lie under a control, a board, a banner or another arrow.</summary>
    public int ArrowsCovered { get; private set; }

    public int ArrowsShown { get; private set; }

    /// <summary>Of the frames in which the controlled player is not clear: those in which he is off the screen.</summary>
    public int MineOff { get; private set; }

    /// <summary>Of the frames in which the controlled player is not clear: those in which a banner covers him.</summary>
    public int MineUnderBanner { get; private set; }

    /// <summary>Adds what another count has seen.</summary>
    public void Add(Sightlines other)
    {
        Frames += other.Frames;
        MineClear += other.MineClear;
        MineArrowClear += other.MineArrowClear;
        MineOff += other.MineOff;
        MineUnderBanner += other.MineUnderBanner;
        BallSeen += other.BallSeen;
        ArrowsCovered += other.ArrowsCovered;
        ArrowsShown += other.ArrowsShown;
    }

    /// <summary>Looks at the screen of the frame just run.</summary>
    public void Look(GameDriver game)
    {
        Frames++;
        GatherCovers(game);
        GatherArrows(game);

        var (me, token) = (game.Me, TokenOf(game.Me, CapReach));
        if (IsClear(token))
            MineClear++;
        else if (!IsOnScreen(token))
            MineOff++;
        else if (covers.Skip(firstBanner).Any(token.Overlaps))
            MineUnderBanner++;

        if (IsClear(token))
        {
            // Nothing to count.
        }
        else if (me.uiController?.hudPointer is { Node.Active: true } own && !Under(PartsOf(own), covers))
            MineArrowClear++;

        var ballArrow = game.Find<BallUIController>().hudPointer;
        if (IsClear(TokenOf(game.Ball, 1)) || (ballArrow is { Node.Active: true } && !Under(PartsOf(ballArrow), covers)))
            BallSeen++;

        foreach (var (arrow, parts) in arrows)
        {
            ArrowsShown++;
            if (Under(parts, covers) || arrows.Any(other => other.Arrow != arrow && Under(parts, other.Parts)))
                ArrowsCovered++;
        }
    }

    /// <summary>A body's top as it is drawn, in screen pixels.</summary>
    public static Box TokenOf(MatchObject body, float reach)
    {
        var camera = Camera.Main!;
        var centre = camera.WorldToDrawnViewport(body.Node.DrawnPosition).AsVector2() * Screen.Size;
        return Box.Around(centre, new Vector2(reach * body.Radius / camera.Size * Screen.Height));
    }

    /// <summary>The badge, the tip and the name of an arrow, in screen pixels.</summary>
    public static Box[] PartsOf(HudPointerLayer arrow) =>
        [.. arrow.face.Children.Skip(1).Append(arrow.arrow.Children[0])
            .Where(part => part.IsShown()).Select(part => part.Rect.WorldBounds)];

    private static bool Under(Box[] parts, List<Box> over) => parts.Any(part => over.Any(part.Overlaps));

    private static bool Under(Box[] parts, Box[] over) => parts.Any(part => over.Any(part.Overlaps));

    private static bool IsOnScreen(Box token) =>
        new Box(Vector2.Zero, Screen.Size) is var screen && screen.Contains(token.Min) && screen.Contains(token.Max);

    private bool IsClear(Box token) => IsOnScreen(token) && !covers.Any(token.Overlaps);

    private void GatherCovers(GameDriver game)
    {
        covers.Clear();
        foreach (var control in Controls.SelectMany(game.FindAll).Concat(game.FindAll("skillButtons").SelectMany(row => row.Children)))
        {
            foreach (var part in control.Children.Prepend(control))
            {
                if (part.HasRect && part.IsShown() && part.Rect.WorldBounds.Size != Vector2.Zero)
                    covers.Add(part.Rect.WorldBounds);
            }
        }

        foreach (var board in Boards.SelectMany(game.FindAll))
            covers.Add(board.Rect.WorldBounds);

        firstBanner = covers.Count;
        foreach (var banner in game.FindAll("announcement").SelectMany(layer => layer.Children))
        {
            if (banner.Find<Widget>() is { IsOpen: true } && banner.IsShown() && BannerBounds(banner) is { } bounds)
                covers.Add(bounds);
        }
    }

    /// <summary>What a banner draws, without the confetti that falls over the whole screen.</summary>
    private static Box? BannerBounds(Node banner)
    {
        Box? union = null;
        foreach (var part in Descendants(banner))
        {
            if (!part.HasRect || !part.IsShown())
                continue;

            var box = part.Rect.WorldBounds;
            if (box.Width >= Screen.Width * 0.9f || box.Width < 4 || box.Height < 4)
                continue;

            union = union is { } before ? Union(before, box) : box;
        }

        return union;
    }

    private static Box Union(Box a, Box b)
    {
        var min = Vector2.Min(a.Min, b.Min);
        return new Box(min, Vector2.Max(a.Max, b.Max) - min);
    }

    private static IEnumerable<Node> Descendants(Node node) => node.Children.SelectMany(child => Descendants(child).Prepend(child));

    private void GatherArrows(GameDriver game)
    {
        arrows.Clear();
        foreach (var player in game.Match.players.Cast<Player>())
        {
            if (player.uiController?.hudPointer is { Node.Active: true } arrow)
                arrows.Add((arrow, PartsOf(arrow)));
        }

        if (game.Find<BallUIController>().hudPointer is { Node.Active: true } ball)
            arrows.Add((ball, PartsOf(ball)));
    }
}
