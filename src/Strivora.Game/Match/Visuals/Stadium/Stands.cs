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

    private static readonly Color ApronShade = Color.Hex(0x0B4A2B).WithAlpha(0.24f);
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

        var (endTile, sideTile) = (new Vector2(BoardThickness, BoardLength), new Vector2(BoardLength, BoardThickness));
        Pave(painter, EndBoard, endTile, outer with { Width = BoardThickness }, new Vector2(outer.X, 0));
        Pave(painter, EndBoard, endTile, outer with { X = inner.Right, Width = BoardThickness }, new Vector2(inner.Right, 0));
        Pave(painter, SideBoard, sideTile, outer with { Height = BoardThickness }, new Vector2(0, outer.Y));
        Pave(painter, SideBoard, sideTile, outer with { Y = inner.Bottom, Height = BoardThickness }, new Vector2(0, inner.Bottom));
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

        Pave(painter, fans, FansShape.TileSize, boards with { X = behindGoal, Width = Reach }, new Vector2(edge, boards.Y));
        Pave(painter, fans, FansShape.TileSize, new Area(half, boards.Y - Reach, Reach, Reach), new Vector2(0, boards.Y));
        Pave(painter, fans, FansShape.TileSize, new Area(half, boards.Bottom, Reach, Reach), new Vector2(0, boards.Bottom));
    }
}
