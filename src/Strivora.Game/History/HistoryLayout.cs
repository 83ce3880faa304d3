using Strivora.Game.Results.Score;
using Strivora.Toolkit.Texts;
using Strivora.Toolkit.Widgets;
using static Strivora.Game.Theme.Kit;

namespace Strivora.Game.History;

/// <summary>The match history: its tile on the home page, its list, and the score page of a past match.</summary>
internal static class HistoryLayout
{
    private const float RowHeight = 108;

    // As wide as the smallest canvas allows, and no wider on a wide one.
    private const float ListWidth = 1240;

    public static Node Tile() => TileButton(Icon("history"), "history", MatchHistory.OpenMatchHistoryPage, 98, 84);

    /// <param name="list">The list of past matches.</param>
    /// <param name="score">The score page of the match chosen in the list.</param>
    public static Node Build(out Page<MatchHistoryListPage> list, out Page<MatchResultController> score)
    {
        var page = new MatchHistoryListPage
        {
            content = Column(12).Pad(new Padding(3, 3, 3, 8)),
            matchPanelDetail = MatchRow,
            autoOpenParent = true,
        };
        list = Page("matchhistorylist", Headline("matchHistory"), page, Row(0, Scroll(page.content).Width(ListWidth)).Align(Alignment.Center))
            .AsPage(page);
        score = ScoreLayout.OfPastMatch();

        // Towards the other pages the two count as one, which closes the home page and is closed by a profile.
        return Stack(list, score).Named("matchhistory").Fill()
            .AsWidget("matchhistory", new Widget { groupID = PageGroup, saveToHistory = true });
    }

    private static MatchPanelDetail MatchRow()
    {
        var row = new MatchPanelDetail
        {
            matchResult = Headline(size: 30).Named("Result"),
            matchScore = Text(size: 40).Named("Score"),
            matchPassingTime = Caption().Named("Age").SmartByKey("timeAgo", DisplayValueType.Text),
            stripe = Stack().Size(10, RowHeight - 24).Attach(new SolidGraphic { CornerRadius = 5 }),
            winC = Palette.Green,
            drawC = Palette.Gold,
            loserC = Palette.Red,
            myMatchPanel = Team("Own team", Palette.Highlight),
            otherMatchPanel = Team("Other team", Palette.Panel),
        };

        return Row(
            Metrics.Gap,
            row.stripe,
            Column(2, row.matchResult, row.matchPassingTime).Align(Alignment.Center).Width(150),
            row.myMatchPanel.Grow(),
            row.matchScore.Width(100),
            row.otherMatchPanel.Grow(),
            IconButton("right", row.OpenMatchHistoryDetailPage, 54).Named("Details"))
            .Named("Match").Pad(12, 0).Height(RowHeight).OnPanel(Palette.DeepPanel).Attach(row);
    }

    private static MatchPanelTeam Team(string name, Color color) =>
        Row(2).Named(name).Pad(4, 0).Height(RowHeight - 18).OnPlate(color)
            .Attach(new MatchPanelTeam { matchUserPanelTeam = Player });

    private static MatchUserPanel Player()
    {
        var face = Avatar(54, out var picture);
        var player = new MatchUserPanel
        {
            avatar = picture,
            playerName = Text(size: 16).Plain().Named("Name").Along(Alignment.Bottom, 24, margin: 2),
            mvpPanel = Tag(Text("mvpBonus", 14).Plain(Palette.Ink), Palette.Gold, 20).At(Alignment.Top, 38, 6),
        };
        return Stack(face.At(Alignment.Top, 0, 7), player.playerName, player.mvpPanel)
            .Named("Player").Grow().With(new TouchArea()).Clickable(player.PlayerProfileShow).Attach(player);
    }
}
