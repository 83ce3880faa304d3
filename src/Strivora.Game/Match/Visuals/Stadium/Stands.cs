using Strivora.Engine.World;
using Strivora.Model.Matches;

namespace Strivora.Game.Match.Visuals.Stadium;

/// <summary>
/// All that surrounds the playing frame, whose size it is given: a darker apron, the boards, and each team's fans
/// around its own half as far as any window can see.
/// </summary>
internal sealed class Stands : FlatGraphic
{
    private const float BoardThickness = 0.62f;
    private const float BoardLength = 9;
    private const float Reach = 400;
    private const float CheerSeconds = 4;
    private const float SwaysPerSecond = 1.6f;
    private const float LeapsPerSecond = 6;

    /// <summary>Room for a player to step over the line, and at the ends for the goals.</summary>
    private static readonly Vector2 Apron = new(2.4f, 2.05f);

    private static readonly Color ApronShade = Color.Hex(0x0B4A2B).SetAlpha(0.24f);
    private static readonly BoardShape SideBoard = new(IsUpright: false);
    private static readonly BoardShape EndBoard = new(IsUpright: true);

    /// <summary>By team, and then in two poses at rest and two of cheering.</summary>
    private static readonly FansShape[][] Fans = [FansShape.Poses(Palette.Blue), FansShape.Poses(Palette.Red)];

    private (TeamType Team, float Until) cheer;

    public void Cheer(TeamType team) => cheer = (team, GameTime.Now + CheerSeconds);

    protected override void Paint(Painter painter, Area area)
    {
        var inner = area.Inset(-Apron.X, -Apron.Y, -Apron.X, -Apron.Y);
        var outer = inner.Inset(-BoardThickness);
        PaintBetween(painter, area, inner, ApronShade);
        PaintBetween(painter, inner.Inset(0.16f), inner, Palette.Shadow);
        PaintFans(painter, outer, TeamType.Blue);
        PaintFans(painter, outer, TeamType.Red);

        PaintBoards(painter, inner, outer);
    }

    private static void PaintBoards(Painter painter, Area inner, Area outer)
    {
        // Each side holds a whole number of boards, so that none is cut at a corner.
        var lengths = inner.Size / Vector2.Max(Vector2.One, Vector2.Round(inner.Size / BoardLength));
        foreach (var x in (ReadOnlySpan<float>)[outer.X, inner.Right])
        {
            var end = inner with { X = x, Width = BoardThickness };
            Pave(painter, EndBoard, lengths with { X = BoardThickness }, end, end.TopLeft);
            painter.Rect(new Area(x, outer.Y, BoardThickness, BoardThickness), Palette.Ink);
            painter.Rect(new Area(x, inner.Bottom, BoardThickness, BoardThickness), Palette.Ink);
        }

        foreach (var y in (ReadOnlySpan<float>)[outer.Y, inner.Bottom])
        {
            var side = inner with { Y = y, Height = BoardThickness };
            Pave(painter, SideBoard, lengths with { Y = BoardThickness }, side, side.TopLeft);
        }
    }

    private static void PaintBetween(Painter painter, Area inner, Area outer, Color color)
    {
        painter.Rect(outer with { Height = inner.Y - outer.Y }, color);
        painter.Rect(outer with { Y = inner.Bottom, Height = outer.Bottom - inner.Bottom }, color);
        painter.Rect(inner with { X = outer.X, Width = inner.X - outer.X }, color);
        painter.Rect(inner with { X = inner.Right, Width = outer.Right - inner.Right }, color);
    }

    private static void Pave(Painter painter, Shape tile, Vector2 tileSize, Area area, Vector2 origin)
    {
        using var scope = painter.Save();
        painter.Translate(origin);
        painter.Pave(tile, area.Offset(-origin.X, -origin.Y), tileSize);
    }

    private void PaintFans(Painter painter, Area boards, TeamType team)
    {
        var isCheering = cheer.Team == team && GameTime.Now < cheer.Until;
        var beat = (int)(GameTime.Now * (isCheering ? LeapsPerSecond : SwaysPerSecond)) % 2;
        var fans = Fans[(int)team][isCheering ? 2 + beat : beat];
        var (half, behindGoal, edge) = team == TeamType.Blue
            ? (-Reach, boards.X - Reach, boards.X)
            : (0, boards.Right, boards.Right);

        var (tile, side) = (FansShape.TileSize, new Area(half, 0, Reach, Reach));

        // The first goal finds its fans' leaps ready.
        if (!isCheering)
        {
            painter.PaveAhead(Fans[(int)team][2], tile);
            painter.PaveAhead(Fans[(int)team][3], tile);
        }

        Pave(painter, fans, tile, boards with { X = behindGoal, Width = Reach }, new Vector2(edge, boards.Y));
        Pave(painter, fans, tile, side with { Y = boards.Y - Reach }, new Vector2(0, boards.Y));
        Pave(painter, fans, tile, side with { Y = boards.Bottom }, new Vector2(0, boards.Bottom));
    }
}
