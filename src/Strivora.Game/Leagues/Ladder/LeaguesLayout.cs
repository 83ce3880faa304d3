/*
 * Builds the node tree of the ladder page and gives LeaguesPage what it needs to fill itself: a
 * row factory, the column that takes the rows and the scroller around them. No row exists when
 * Build returns; the page calls LeagueRow for each league on its first opening. The heads and the
 * rows share the width constants, so a column's width has to be changed there to keep both in
 * step.
 */
using Strivora.Game.Theme.Shapes;
using Strivora.Toolkit.Controls;
using Strivora.Toolkit.Widgets;
using static Strivora.Game.Theme.Kit;

namespace Strivora.Game.Leagues.Ladder;

/// <summary>The ladder as a table: league, season prizes, and the cups that it takes.</summary>
internal static class LeaguesLayout
{
    private const float TableWidth = 1040;
    private const float PillWidth = 150;
    private const float CellGap = 14;
    private const float CupsColumnWidth = 190;

    public static Page<LeaguesPage> Build()
    {
        var rows = Column(6).Named("Leagues");
        var scroll = Scroll(rows);
        var page = new LeaguesPage
        {
            buildRow = LeagueRow,
            leaguesParent = rows,
            glide = scroll.Node.Attach(new SliceScrollRect { speed = 5 }),
        };
        // Tells the league page that the ladder has been seen, which ends its hint to newcomers;
        // without a controller the call is skipped.
        page.AddEvent(WidgetState.BeginOpen, () => LeagueController.instance?.OnLeaguesPageOpened());

        // The middle head spans both prize pills and the gap between them: 2 * 150 + 14 = 314.
        var heads = Row(
            CellGap,
            Text("league", 20).Align(Alignment.Left).Grow(),
            Text("seasonRewards", 20).Width((2 * PillWidth) + CellGap),
            Text("cupsNeeded", 20).Width(CupsColumnWidth)).Pad(new Padding(Metrics.Gap, 0, Metrics.Margin, 0)).Grow();
        var table = Section(heads, Palette.Purple, scroll, headHeight: 50).Width(TableWidth);
        return Page("leagues", Headline("allLeagues"), page, Row(0, table).Align(Alignment.Center), BackdropShape.Teal).AsPage(page);
    }

    private static LeagueListObject LeagueRow()
    {
        var emblem = LeagueEmblem.Build(88);
        var name = Headline(size: 32).Named("Name");
        var mark = Tag(Text("yourLeague", 17), Palette.Green, 32);
        var row = Row(
            CellGap,
            emblem,
            name,
            mark,
            Space(),
            Prize("coin", out var gold),
            Prize("gem", out var diamonds),
            Amount(Icon("cup", 42), Text(size: 28).Align(Alignment.Left).Width(60).As(out var cups))
                .Width(CupsColumnWidth))
            .Pad(CellGap, 0).Height(96).OnPlate(Palette.White);

        // The labels come out of the row's own expression, so the row has to be built before the
        // object that keeps them.
        return row.Attach(new LeagueListObject
        {
            emblem = emblem,
            nameText = name,
            goldRewardText = gold,
            diamondRewardText = diamonds,
            needCupCountText = cups,
            backgroundColor = row.Recolorable(Palette.Panel),
            currentMark = mark,
        });
    }

    private static Node Prize(string icon, out Label amount) =>
        Row(6, Icon(icon, 38), Text(size: 23).Grow().As(out amount)).Pad(new Padding(6, 0, 14, 0)).Size(PillWidth, 46)
            .OnPill(Palette.Ink.SetAlpha(0.5f));
}
