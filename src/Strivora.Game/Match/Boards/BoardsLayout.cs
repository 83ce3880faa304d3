/*
 * Lays out the two boards and a row of the MVP board, and hands their labels and nodes to the
 * components that fill them. Both boards keep their content on an inner face, whose group
 * SeeThrough is given, apart from the board's own node. MvpController puts its rows into the
 * column that Mvp leaves empty.
 */
using Strivora.Game.Match.Hud;
using Strivora.Game.Theme.Shapes;
using Strivora.Toolkit.Widgets;
using static Strivora.Game.Theme.Kit;

namespace Strivora.Game.Match.Boards;

/// <summary>The score board at the top of the match page, and the MVP board at its top left.</summary>
internal static class BoardsLayout
{
    private const float RowWidth = 220;

    public static Page<Widget> Scores()
    {
        var clock = Text(size: 40).Named("Time").Fill(6, 0, 6, 2);
        var face = Stack(
                Score("Blue", Palette.Blue, out var blue).At(Alignment.Left),
                Score("Red", Palette.Red, out var red).At(Alignment.Right),
                Stack(clock).Size(116, 70).OnPanel(Palette.DeepPanel).At(Alignment.Center))
            .Fill();
        // ScoreBoard picks a label by the team's number, so blue and red must stay in the order of
        // TeamType.
        return Stack(face).Named("scoreBoard").Size(300, 70).At(Alignment.Top, 0, 10).Untouchable().AsWidget("scoreBoard")
            .With(new ScoreBoard { scoreTexts = [blue, red], leftTimeText = clock }, SeeThroughOver(face)).AsPage();
    }

    public static Node Mvp()
    {
        // Row order is rank: MvpController moves the rows to the end one by one, from the best
        // down.
        var rows = Column(5).Fill();
        var face = Stack(rows).Fill();
        return Stack(face).Named("mvpController").Size(RowWidth, 118).At(Alignment.TopLeft, 14, 14).Untouchable()
            .AsWidget("mvpController").Entering(Entrance.Fade, rows)
            .With(new MvpController { content = rows }, SeeThroughOver(face));
    }

    public static Node MvpRow()
    {
        var bonus = Row(0, Text(size: 15).Named("Bonus").As(out var bonusText)).Pad(new Padding(12, 0, 8, 0)).Height(26)
            .On(new PlateShape(Palette.Green, PlateShape.Round, 2.5f)).At(Alignment.Left);
        // The bonus is a widget of its own, so ScoreInfo can open and close it while the row
        // stays.
        var flash = Stack(bonus).Size(1).At(Alignment.Right, -8).AsWidget("increment").Entering(Entrance.Pop, bonus);
        var portrait = Stack(Picture().Fill(2).As(out var icon)).Size(34)
            .On(new PlateShape(Palette.Blue, PlateShape.Round, 2));
        var name = Text(size: 16).Plain().Named("Name").Grow().Align(Alignment.Left);
        var score = Text(size: 17).Plain().Named("Score").Width(38).Align(Alignment.Right);
        // The name takes the width that is left over. The score's "{0}" is the value that
        // ScoreInfo counts up.
        return Row(7, portrait, name, score, flash).Named("ScoreInfo").Pad(new Padding(1, 0, 12, 0)).Height(36)
            .OnPill(Palette.Ink.SetAlpha(0.66f))
            .With(new ScoreInfo
            {
                icon = icon,
                nameText = name,
                scoreText = score.Smart("{0}"),
                incrementValueText = bonusText,
                incrementValueWidget = flash.Get<Widget>(),
            });
    }

    private static SeeThrough SeeThroughOver(Node face) => new() { group = face.Attach(new VisibilityGroup()) };

    private static Node Score(string name, Color color, out Label number)
    {
        // ScoreBoard leaves a label alone that already has the right text, so a first score of 0
        // does not pop.
        number = Text(size: 40).Named(name).Showing("0").Fill(8, 0, 8, 6);
        return Stack(number).Size(100, 62).On(new ButtonShape(color));
    }
}
