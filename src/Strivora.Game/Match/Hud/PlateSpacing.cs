using Strivora.Engine.World;
using Strivora.Game.Match.Players;

namespace Strivora.Game.Match.Hud;

/// <summary>
/// Lets the name plates of players who stand close give way to one another, to the tokens around them, to the edge
/// arrows, to the others' chat bubbles and to the boards and buttons. Each plate takes the first clear place of a few
/// near its player: over him, under him, then a row further out above and below; the controlled player's plate
/// chooses first. Where none is
/// clear, it takes the place that covers least of the arrows, which carry the names of those out of sight, and of the
/// buttons, whose keys and names must stay readable, and then least of the rest; a plate that lies on an arrow, a
/// button, a plate that chose before it or another player's chat bubble, on its way or for want of room, hides.
/// </summary>
internal sealed class PlateSpacing
{
    /// <summary>Places over and under the player, then rows further out on either side.</summary>
    private const int Places = 8;

    private const float RowGap = 2;

    /// <summary>
    /// How clear a place must be to draw a plate away from the one that it holds, so that a plate between two places
    /// that are only just clear does not flicker from one to the other.
    /// </summary>
    private const float Hold = 6;

    /// <summary>How far a token's cap reaches, in the body's radii.</summary>
    private const float CapReach = 1.1f;

    /// <summary>An arrow's badge with its tip and its name.</summary>
    private const float ArrowSize = 88;

    private readonly List<Box> taken = [];
    /// <summary>The arrows and the buttons, which no plate may hide.</summary>
    private readonly List<Box> kept = [];

    /// <summary>The plates that show, as they stand; a plate placed later that would lie on one hides.</summary>
    private readonly List<Box> shown = [];

    /// <summary>The chat bubbles that show, with the plate whose player says them; no other plate may hide one.</summary>
    private readonly List<(Box Box, HudPlayerInfo Owner)> bubbles = [];

    /// <summary>What a plate must keep off besides: the bubbles of the others.</summary>
    private readonly List<Box> othersBubbles = [];

    /// <summary>Places every plate in the list, which it may reorder.</summary>
    /// <param name="boards">The boxes of the boards on the canvas, which fade over what is behind them.</param>
    /// <param name="controls">The boxes of the buttons and the stick on the canvas, with their keys and names.</param>
    public void Arrange(
        List<HudPlayerInfo> plates, IReadOnlyList<Vector2> arrowFaces, List<Box> boards, List<Box> controls, Vector2 canvasSize)
    {
        taken.Clear();
        kept.Clear();
        shown.Clear();
        bubbles.Clear();
        taken.AddRange(boards);
        kept.AddRange(controls);
        for (var i = 0; i < plates.Count; i++)
        {
            if (plates[i].player is { } player)
                taken.Add(TokenOf(player));
            if (HUD.BubbleOf(plates[i]) is { } bubble)
                bubbles.Add((bubble, plates[i]));
            if (plates[i].player == Player.current && i > 0)
                (plates[0], plates[i]) = (plates[i], plates[0]);
        }

        for (var i = 0; i < arrowFaces.Count; i++)
            kept.Add(Box.Around(arrowFaces[i], new Vector2(ArrowSize)));

        foreach (var plate in plates)
        {
            othersBubbles.Clear();
            foreach (var (bubble, owner) in bubbles)
            {
                if (owner != plate)
                    othersBubbles.Add(bubble);
            }

            var chosen = Choose(plate, canvasSize / 2);
            var offset = OffsetOf(plate, chosen);
            var drawn = plate.GiveWay(chosen, offset);
            var hides = Covered(kept, drawn) > 0 || Covered(shown, drawn) > 0 || Covered(othersBubbles, drawn) > 0;
            plate.LieOnKept(hides);
            if (!hides)
                shown.Add(drawn);
            taken.Add(plate.BoxAt(offset));
        }
    }

    private static Box TokenOf(Player player)
    {
        var centre = player.Node.DrawnPosition;
        var reach = CapReach * player.Radius;
        var seen = HUD.WorldToCanvasPosition(centre);
        var corner = HUD.WorldToCanvasPosition(centre + new Vector3(reach, 0, reach));
        return Box.Around(seen, 2 * Vector2.Abs(corner - seen));
    }

    /// <summary>
    /// The shift from the anchor that puts a plate at one of its places, across as far as keeps it on the screen.
    /// </summary>
    private static Vector2 OffsetOf(HudPlayerInfo plate, int place)
    {
        var box = plate.BoxAt(Vector2.Zero);
        var row = (place / 2) * (box.Height + RowGap);
        var rise = plate.player is { } player ? plate.anchor.Y - HUD.WorldToCanvasPosition(player.Node.DrawnPosition).Y : 0;
        var y = place % 2 == 0 ? row : -(2 * rise) - row;
        return new Vector2(HUD.PushInside(box).X, y);
    }

    /// <summary>
    /// The first place that is clear and on the screen, or else the one that covers least of the arrows and buttons,
    /// and then least of the rest.
    /// </summary>
    private int Choose(HudPlayerInfo plate, Vector2 half)
    {
        var (best, least) = (HudPlayerInfo.OwnPlace, (Kept: float.MaxValue, Others: float.MaxValue));
        for (var place = 0; place < Places; place++)
        {
            var box = plate.BoxAt(OffsetOf(plate, place));
            if (box.Min.Y < -half.Y || box.Max.Y > half.Y)
                continue;

            var probe = place == plate.place ? box : box.Inset(-Hold);
            var covered = (Kept: Covered(kept, probe), Others: Covered(taken, probe) + Covered(othersBubbles, probe));
            if (covered is { Kept: <= 0, Others: <= 0 })
                return place;

            var order = covered.CompareTo(least);
            if (order < 0 || (order == 0 && place == plate.place))
                (best, least) = (place, covered);
        }

        return best;
    }

    private static float Covered(List<Box> boxes, Box box)
    {
        var area = 0f;
        foreach (var other in boxes)
        {
            var overlap = Vector2.Min(box.Max, other.Max) - Vector2.Max(box.Min, other.Min);
            if (overlap is { X: > 0, Y: > 0 })
                area += overlap.X * overlap.Y;
        }

        return area;
    }
}
