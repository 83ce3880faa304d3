/*
 * Builds the profile page's node tree and ties it to one ProfilePage. Build first makes the nodes
 * that are both placed and referred to, then the ProfilePage that holds them, then adds the clicks
 * that call its methods, and last arranges everything in two columns. League and BestCharacter
 * place controls that the page already holds, while Statistics and Statistic make their own. No
 * user's data is read here; ProfilePage.Open fills it in.
 */
using Strivora.Game.Leagues;
using Strivora.Game.Scenes;
using Strivora.Game.Theme.Shapes;
using Strivora.Toolkit.Widgets;
using static Strivora.Game.Theme.Kit;

namespace Strivora.Game.Social.Profiles;

/// <summary>The profile page: identity, league and statistics on the left, the best character on the right.</summary>
internal static class ProfileLayout
{
    private const float CharacterWidth = 360;

    public static Node Build()
    {
        var avatar = Avatar(156, out var picture);
        var badge = Badge(out var level, 58).Named("Level");
        var experience = Text(size: 19).Named("Experience");
        // Made ahead of the page because it is used twice: headerRarerityColor is obtained from it
        // together with the rarity text, and BestCharacter fills it and puts it into the page's
        // column.
        var window = Stack().Grow().On(new PlateShape(Palette.White));
        var rarity = Text(size: 20).Named("Rarity");
        // Both pencils start without a click handler. The handlers are methods of the page, which
        // does not exist yet and itself needs these buttons for ownControls, so they are added
        // once the page is built.
        var editAvatar = IconButton("pencil", clicked: null, 44, Palette.Green).Named("EditAvatar");
        var editName = IconButton("pencil", clicked: null, 44, Palette.Green).Named("EditName");
        var friends = SideButton("friends", "friends", () => MenuPages.Friends.Open());
        var ownButtons = Column(Metrics.Gap, friends).Width(190).Align(Alignment.Center);

        var page = new ProfilePage
        {
            nameText = Headline(size: 42).Named("Name").MaxWidth(372),
            idText = Caption(size: 20).Named("Id").Align(Alignment.Left),
            profileImage = picture,
            levelText = level,
            expText = experience,
            expScroolBar = Bar(Palette.Cyan, 30, experience),
            leagueNameText = Headline(size: 32).Named("League").Tinted(Palette.Gold).Align(Alignment.Left),
            leagueEmblem = LeagueEmblem.Build(112),
            cupsDisplay = CupsLayout.Build(),
            cupsCaption = Caption(size: 17).Named("CupsCaption").Tinted(Palette.Quiet).Height(22),
            statisticksPanel = Statistics(),
            profileSettings = ProfileSettingsLayout.Build(out var settingsDialog),
            ownControls = [editAvatar, editName, ownButtons],
            bestCharacter = Column(6).Named("BestCharacter"),
            spineSlot = Stack().Fill(16, 34, 16, 8),
            bestCharacterName = Headline(size: 34).Named("CharacterName"),
            bestCharacterRarity = rarity,
            bestCharacterLevel = Text(size: 19).Named("CharacterLevel"),
            bestCharacterScore = Text(size: 21).Named("CharacterCups"),
            headerRarerityColor = window.Recolorable(Palette.Common, rarity),
        };
        editAvatar.Clicked += page.ButtonSelectAvatar;
        editName.Clicked += page.ButtonEditNickname;
        // Added late because its handler belongs to the page. The column is already in
        // ownControls, so this button is switched on and off with it.
        ownButtons.Add(SideButton("quote", "profileNote", page.ButtonEditQuote));

        var identity = Row(
            Metrics.Margin,
            avatar.Holding(editAvatar.At(Alignment.BottomRight, -4, -2)),
            Column(
                2,
                Row(12, page.nameText, editName).Height(54),
                page.idText,
                Row(6, badge, page.expScroolBar.Grow()).Height(62)).Align(Alignment.Left).Grow(),
            ownButtons).Named("Identity").Pad(Metrics.Margin, 0).Height(196).OnPanel();

        // The right column keeps CharacterWidth and the left one takes the remaining width. Within
        // the left column, the statistics grow into the height that the identity (196) and the
        // league (132) leave over.
        var columns = Row(
            Metrics.Margin,
            Column(14, identity, League(page), page.statisticksPanel.Grow()).Grow(),
            BestCharacter(page, window).Width(CharacterWidth));
        // The settings dialog is added to the page itself, beside the columns, so it takes no part
        // in their layout.
        return Page("profile", Headline("profile"), page, Centered(columns)).Add(settingsDialog);
    }

    private static Node SideButton(string icon, string key, Action clicked) =>
        Button(Palette.Button, clicked, Icon(icon, 36), Text(key, 20).Grow()).Named(key);

    private static Node League(ProfilePage page) => Row(
        Metrics.Margin,
        page.leagueEmblem,
        Column(0, Caption("league", 18).Align(Alignment.Left), page.leagueNameText).Align(Alignment.Left).Width(230),
        Column(4, page.cupsDisplay, page.cupsCaption).Grow()).Pad(Metrics.Margin, 0).Height(132).OnPanel();

    private static ProfileStatisticksPanel Statistics()
    {
        var grid = Grid(272, 106, columns: 3).Named("Statistics").Align(Alignment.Center).OnPanel(Palette.DeepPanel);
        // Statistic is passed as a function, not called here: the panel calls it for each number
        // on every fill and adds the rows to this same grid. With three columns, its six numbers
        // make two lines.
        return grid.Attach(new ProfileStatisticksPanel { buildRow = Statistic, contentRect = grid });
    }

    private static ProfileStatisticksObject Statistic()
    {
        var icon = Picture().Size(68);
        var header = Caption(size: 17).Align(Alignment.Left);
        var value = Text(size: 36).Named("Value").Align(Alignment.Left);
        return Row(16, icon, Column(0, header, value).Align(Alignment.Left).Grow()).Pad(18, 0).OnPlate().Attach(
            new ProfileStatisticksObject { statIconImage = icon, statHeaderText = header, statValueText = value });
    }

    private static Node BestCharacter(ProfilePage page, Node window)
    {
        window.Add(
            Stack().Fill().On(new HaloShape()),
            page.spineSlot,
            Tag(page.bestCharacterLevel, Palette.DeepPanel, 34).At(Alignment.TopLeft, 10, 10),
            Amount(Icon("cup", 26), page.bestCharacterScore).Pad(12, 0).Height(34).OnPill()
                .At(Alignment.TopRight, 10, 10));
        // The window, the names and the button all sit in this one column, so ProfilePage can
        // switch them off together through bestCharacter.Active. The section around them, with its
        // headline, stays.
        page.bestCharacter.Add(
            window,
            Column(0, page.bestCharacterName, page.bestCharacterRarity),
            Button("profileLookCharacter", page.ButtonLookBestCharacter, Palette.Gold));
        return Section(Headline("bestCharacter", 28), Palette.Purple, Stack(page.bestCharacter.Fill()));
    }
}
