/*
 * Builds the column for the stats, whose rows StatsController makes by calling Stat. Each row
 * nests two bars: the green one for the next level holds the gold one for the current level, so
 * green shows only where it reaches further.
 */
using static Strivora.Game.Theme.Kit;

namespace Strivora.Game.Characters;

/// <summary>The four stats, one under the other.</summary>
internal static class StatsLayout
{
    private const float BarHeight = 22;

    public static StatsController Build() =>
        Column(6).Named("Stats").Attach(new StatsController { statDisplay = Stat });

    private static StatDisplay Stat()
    {
        var icon = Picture().Size(50);
        var name = Text(size: 18).Align(Alignment.Left).Grow();
        var value = Text(size: 21).Named("Value").Align(Alignment.Right).Width(70);
        var right = Gain("GainRight", Alignment.Left, 30).Tinted(Palette.Green);
        var left = Gain("GainLeft", Alignment.Right, -34);
        // StatDisplay pins the mark to the end of the green bar, and both texts move with it. They
        // are 52 wide, so offsets of 30 and -34 leave about 4 and 8 between text and mark.
        var mark = Stack(right, left).Size(1).At(Alignment.Left);

        // The stat's own bar lies in the track of the next level's.
        var current = Bar(Palette.Gold, BarHeight).Fill();
        // The inner bar's own background would cover the green bar under it.
        current.Node.Get<ShapeGraphic>().Enabled = false;
        var next = Bar(Palette.Green, BarHeight).Holding(current, mark);

        // Has no look of its own: it only marks where the tooltip opens.
        var tip = Stack().Size(1).At(Alignment.Left);
        var lines = Column(3, Row(0, name, value).Height(26), next).Align(Alignment.Center);
        var row = Row(Metrics.Gap, icon, lines.Grow(), tip).Pad(Metrics.Gap, 0).Height(68).OnPlate();
        var stat = row.Attach(new StatDisplay
        {
            currentStatScroolbar = current,
            nextStatScroolbar = next,
            nameText = name,
            currentValueText = value.Smart(),
            iconImage = icon,
            infoPosition = tip,
            nextValueMark = mark,
            nextValueTextRight = right,
            nextValueTextLeft = left,
        });
        return stat.Clickable(stat.ButtonClick);
    }

    private static Label Gain(string name, Alignment alignment, float offset) =>
        Text(size: 16).Named(name).Align(alignment).Size(52, BarHeight + 2).At(Alignment.Center, offset);
}
