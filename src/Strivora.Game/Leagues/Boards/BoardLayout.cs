/*
 * Builds the scoreboard, its rows and the portrait line, and connects them to the components that
 * fill them. Board and CharacterList run once per call, while UserRow and Portrait are passed on
 * as factories that ScoreBoardPanel and CharacterScoreList call for each entry. The same
 * CharacterScoreList goes into each row, because a row checks whether that list is open before it
 * shows a prize.
 */
using Strivora.Game.Theme.Shapes;
using Strivora.Toolkit.Controls;
using static Strivora.Game.Theme.Kit;

namespace Strivora.Game.Leagues.Boards;

/// <summary>The scoreboard with its rows, and the line of characters over it.</summary>
internal static class BoardLayout
{
    private const float RowHeight = 60;
    private const float PortraitSize = 64;
    private const float HeadingHeight = 24;
    private const float RewardWidth = 104;
    private const float CupsWidth = 108;

    /// <summary>The board. Its tabs are left for the page to place.</summary>
    public static ScoreBoardPanel Board(CharacterScoreList characters)
    {
        // It starts hidden among the rows; ScoreBoardPanel shows it and moves it to the end when
        // the next rank does not follow on.
        var separator = Row(Metrics.Gap, Dot(), Dot(), Dot()).Named("Separator").Align(Alignment.Center).Height(36);
        var rows = Column(6, separator.Inactive()).Named("Rows");
        // The inset of 12 + 24 = 36 keeps the rows clear of the heading, which takes 24 units
        // after a margin of 8.
        var scroll = Scroll(rows).Fill(12, 12 + HeadingHeight, 6, 12);
        var prize = Caption("seasonPrize", 15).Tinted(Palette.Quiet).Width(RewardWidth);
        // The captions reuse the widths and the spacing of 12 from UserRow, so that they stand
        // over their columns. Change both places together.
        var heading = Row(12, Space(), prize, Caption("cup", 15).Tinted(Palette.Quiet).Width(CupsWidth))
            .Named("Heading").Pad(new Padding(12 + Metrics.Gap, 0, 6 + Metrics.Gap + 14, 0))
            .Along(Alignment.Top, HeadingHeight, margin: 8);
        // The panel takes its label from this note's last child, so the text must stay last in
        // EmptyNote.
        var note = EmptyNote("cup", "boardEmpty").Inactive();
        var hourglass = Icon("hourglass", 64).At(Alignment.Center);
        // LoadingLeagueUsers multiplies speed by 10, so -24 turns the icon by -240 degrees a
        // second.
        var loading = new LoadingLeagueUsers { loadingIcon = hourglass, speed = -24 };

        return Stack(heading, scroll, note, Stack(hourglass).Fill().AsWidget("loading", loading))
            .Named("Board").OnPanel(Palette.DeepPanel).Attach(new ScoreBoardPanel
            {
                tabButton = Tabs("myRank", "topPlayers"),
                buildRow = () => UserRow(characters),
                content = rows,
                space = separator,
                glide = scroll.Node.Attach(new SliceScrollRect { speed = 10 }),
                loading = loading,
                note = note,
                noteText = note.Children[^1].Get<Label>(),
                prizeHeading = prize,
                selfColor = Palette.Button,
                normalColor = Palette.Panel,
            });
    }

    public static CharacterScoreList CharacterList()
    {
        // Only the empty line is made here. The list calls Portrait for each character when it
        // first opens.
        var list = new CharacterScoreList { buildDisplay = Portrait, content = Row(5).Pad(5, 0) };
        Stack(ScrollSideways(list.content).Fill()).Named("CharacterList").Height(PortraitSize + 10)
            .AsWidget("characterList", list).Collapsing();
        return list;
    }

    private static ScoreBoardUserObject UserRow(CharacterScoreList characters)
    {
        // Medal and rank share one place in the row: SetData empties the rank text when it sets a
        // medal, and clears the medal's sprite otherwise.
        var medal = Picture().Size(56).At(Alignment.Center);
        var rank = Text().Named("Rank").Fill();
        var name = Text(size: 23).Named("Name").Align(Alignment.Left).Grow();
        var reward = Amount(Icon("gem", 28), Text(size: 19).Tinted(Palette.Cyan).As(out var diamonds))
            .Named("Reward").Size(RewardWidth, 36).OnPill(Palette.Shadow);
        var cups = Row(6, Icon("cup", 32), Text(size: 24).Named("Cups").Grow().As(out var score)).Width(CupsWidth);

        var row = Row(12, Stack(medal, rank).Size(58, RowHeight), Avatar(48, out var avatar), name, reward, cups)
            .Named("UserRow").Pad(Metrics.Gap, 0).Height(RowHeight).OnPlate(Palette.White);
        var user = row.Attach(new ScoreBoardUserObject
        {
            nameText = name,
            rankText = rank,
            scoreText = score,
            avatarImage = avatar,
            medalImage = medal,
            smartColor = row.Recolorable(Palette.Panel),
            rewardCount = diamonds.Smart(),
            rewardPart = reward,
            characterScoreList = characters,
        });
        // The component must exist before the row becomes clickable, since the click handler is
        // its own method.
        return user.Clickable(user.ButtonLookProfile);
    }

    private static CharacterListDisplay Portrait()
    {
        var head = Picture().Fill(2);
        // The insets make the frame: the display is 64 wide, the window inside it 54 and the head
        // 50, which leaves a border of 5 to light up.
        var window = Stack(head).Fill(5).On(new PlateShape(Palette.White, 10));
        var display = Stack(window).Size(PortraitSize).On(new PlateShape(Palette.White, 14), out var border)
            .Attach(new CharacterListDisplay
            {
                characterSmartColor = window.Recolorable(Palette.Common),
                characterImage = head,
                borderImage = border,
            });
        return display.Clickable(display.ButtonClick);
    }

    private static Node Dot() => Stack().Size(10).OnPill(Palette.Quiet);
}
