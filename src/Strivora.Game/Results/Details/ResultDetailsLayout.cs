/*
 * Builds the pages that follow a match, namely score, league and other rewards, in one stack under
 * a ResultDetailsPanel. Build first makes the displays that the panel requires, then the last
 * page, whose helpers take those same displays from the panel and place them. A text such as the
 * stars left is therefore shared: an AllowanceDisplay writes it, and a card shows it. The level
 * bar and the league page's way out rely on links made here.
 */
using Strivora.Engine.Inputs;
using Strivora.Game.Results.Cups;
using Strivora.Game.Results.Score;
using Strivora.Game.Theme.Parts;
using Strivora.Game.Theme.Shapes;
using Strivora.Model.Chests;
using Strivora.Toolkit.Texts;
using Strivora.Toolkit.Widgets;
using static Strivora.Game.Results.ResultKit;
using static Strivora.Game.Theme.Kit;

namespace Strivora.Game.Results.Details;

/// <summary>The three pages after a match, and the look of the last: the character beside what it has earned.</summary>
internal static class ResultDetailsLayout
{
    private const float RewardsWidth = 760;
    private const float PortraitWidth = 370;
    /// <summary>
    /// Together with the gap and the card height this gives 346 + 18 + 108 = 472, the height of
    /// both reward rows and of the portrait, so the two sides end level.
    /// </summary>
    private const float ListsHeight = 346;
    private const float CardHeight = 108;
    private const float Gap = 18;

    // A list's rows are large while three fit, and compact when up to six must share the room.
    private const int RoomyRows = 3;
    /// <summary>
    /// Three such rows with gaps of 4 take 176, and six compact ones take 200. The head of 64, the
    /// foot of 44 and the two gaps around the rule leave at most 226 of the list's height, so a
    /// fourth roomy row, making 236, would not fit.
    /// </summary>
    private const float RoomyRowHeight = 56;
    private const float CompactRowHeight = 30;

    /// <param name="score">The score page, the first that the panel shows.</param>
    public static Page<ResultDetailsPanel> Build(out Page<MatchResultController> score)
    {
        // Made before the panel, because the league page's way out needs it.
        var pages = Stack().Named("resultDetails").Fill();
        var level = LevelBar();
        var starsLeft = Text(size: 22).Named("StarsLeft").Smart();
        var crownsLeft = Text(size: 20).Named("CrownsLeft").Smart();
        // The league page is built while this initialiser still runs, when the variable does not
        // yet hold a panel. Its leave action therefore looks the panel up in the stack at the time
        // it is called.
        var panel = new ResultDetailsPanel
        {
            leagueResult = LeagueResultLayout.Build(leave: () => pages.Get<ResultDetailsPanel>().ButtonBackMenu()),
            other = new Widget { groupID = PageGroup },
            mvp = new Widget(),
            rewardChest = new Widget(),
            matchResultText = ResultBanner.Build(),
            portrait = Portrait(),
            experianceDisplay = CountingList("experienceReward", "xp", Palette.Blue, level),
            starsDisplay = CountingList("starReward", "star", Palette.Purple, StarAllowance(starsLeft)),
            levelProgressDisplay = level,
            takeableStar = new AllowanceDisplay(ChestKeys.Star, starsLeft),
            takeableMvp = new AllowanceDisplay(ChestKeys.Mvp, crownsLeft),
            rewardChestNameText = Text("winForChest", 24).Tinted(Palette.Quiet).Wrapping().Named("ChestName"),
            rewardChestIcon = Picture("Chests/Icons/woodenChest").Tinted(Palette.Ink.SetAlpha(0.7f)),
            rewardChestGlow = Rays(150, Palette.Gold).Inactive(),

            // It draws nothing itself, and the score page inside it shows before it opens.
            alwaysVisible = true,
        };

        score = ScoreLayout.AfterMatch();
        // The last page can be built only now, as it reads the finished panel. AsWidget then ties
        // the panel to the stack, where the leave action finds it.
        return pages.Add(score, panel.leagueResult, OtherRewards(panel, crownsLeft))
            .AsWidget("resultDetails", panel).AsPage(panel);
    }

    /// <summary>
    /// The crown text comes in separately because the panel holds it only inside its
    /// AllowanceDisplay.
    /// </summary>
    private static Node OtherRewards(ResultDetailsPanel panel, Node crownsLeft)
    {
        var rewards = Column(
            Gap,
            Row(Gap, panel.experianceDisplay.Grow(), panel.starsDisplay.Grow()).Height(ListsHeight),
            Row(Gap, ChestCard(panel).Grow(), MvpCard(panel.mvp, crownsLeft).Grow()).Height(CardHeight));
        // In the middle: at the right it would lie where Play is on the home page it leads to, and a double click
        // would start the next search.
        var home = MainButton("backToMenu", panel.ButtonBackMenu, Palette.Green).Shortcut(Key.Enter);
        var sheet = Sheet(
            panel.portrait.At(Alignment.TopLeft, 0, ContentTop),
            panel.matchResultText,
            rewards.Width(RewardsWidth).At(Alignment.TopRight, 0, ContentTop),
            home.At(Alignment.Bottom, 0, Metrics.Margin),

            // Under the portrait, where the toast of a new level covers none of the rewards.
            Stack().Size(PortraitWidth, 74).At(Alignment.BottomLeft, 0, Metrics.Margin).With(new ToastSpot()));
        return FullScreen("other", panel.other, BackdropShape.Blue, sheet, WayOut(panel.ButtonBackMenu));
    }

    private static ResultPortrait Portrait()
    {
        var portrait = new ResultPortrait
        {
            glory = Rays(480, Palette.Gold).At(Alignment.Top, 0, -50),
            characterSpine = Stack().Size(286, 364).At(Alignment.Top, 0, 4),
            characterNameText = Headline(size: 36).Named("CharacterName"),
            levelText = Text(size: 18).Plain(Palette.Ink).Named("CharacterLevel").SmartByKey("levelShort"),
            rarityText = Text(size: 21).Named("Rarity"),
        };
        // The smart text fills in the number, while its inner label is the node that can be
        // placed, here inside a tag.
        var facts = Row(12, Tag(portrait.levelText.text, Palette.Common, 28), portrait.rarityText)
            .Align(Alignment.Center);
        // The plate is as high as the cards beside it, so it lines up with the lower row of
        // rewards.
        var plate = Column(4, portrait.characterNameText, facts).Align(Alignment.Center).OnPanel(Palette.DeepPanel)
            .Along(Alignment.Bottom, CardHeight);
        return Stack(portrait.glory, portrait.characterSpine, plate).Size(PortraitWidth, ListsHeight + Gap + CardHeight)
            .Attach(portrait);
    }

    /// <summary>
    /// The foot is what stands under the rule: the level bar for experience, the remaining
    /// allowance for stars. The list itself never touches it.
    /// </summary>
    private static MatchResultStatDisplay CountingList(string key, string icon, Color color, Node foot)
    {
        var list = new MatchResultStatDisplay
        {
            headerText = Headline(key, 27).Align(Alignment.Left),
            valueText = Text(size: 38).Showing("0").Named("Total"),
            parentRectTransform = Column(4),
            statItemPrefab = count => Item(icon, count <= RoomyRows ? RoomyRowHeight : CompactRowHeight),
        };
        var head = Row(6, list.headerText.Grow(), Icon(icon, 42), list.valueText).Grow();
        var body = Column(6, list.parentRectTransform.Grow(), Rule(), foot.Height(44));
        return Section(head, color, body, headHeight: 64).Named(key).Attach(list);
    }

    /// <summary>
    /// Text and icon scale with the row: a height of 56 gives text of 26 and an icon of about 40, a
    /// height of 30 gives 19.5 and about 22. The row starts inactive, and the item's Show reveals
    /// it when its turn comes.
    /// </summary>
    private static MatchResultStatItem Item(string icon, float height)
    {
        var text = Text(size: 12 + (height / 4)).Plain().Named("Item").Align(Alignment.Left);
        return Row(8, Icon(icon, height * 0.72f), text.Grow()).Pad(Metrics.Gap, 0).Height(height).OnPlate().Inactive()
            .Attach(new MatchResultStatItem { valueText = text });
    }

    private static LevelProgressDisplay LevelBar()
    {
        // One text does two jobs: it lies on the bar, and its first value is the counter that
        // moves the bar.
        var experience = Text(size: 18).Named("Experience");
        var level = new LevelProgressDisplay
        {
            levelBadge = Badge(out var number, 44),
            levelValueText = number.Named("Level"),
            scrollbarXpValueText = experience.Smart("{0}/{1}", DisplayValueType.Int, DisplayValueType.Int),
            scrollbar = Bar(Palette.Cyan, 28, experience),
        };
        // Without this link the number would count while the bar stood still, and a new level
        // would not be announced.
        level.scrollbarXpValueText.GetValue(0).onChanged = _ => level.OnScrollBarExpChanged();
        return Row(8, level.levelBadge, level.scrollbar.Grow()).Attach(level);
    }

    /// <summary>
    /// The text at the end is written by the star AllowanceDisplay, which lowers it when the
    /// match's stars are taken.
    /// </summary>
    private static Node StarAllowance(Node left) => Row(
        8,
        Picture("Chests/Icons/starChest").Size(44),
        Caption("starsLeftToCollect", 18).Wrapping().Align(Alignment.Left).Grow(),
        left).Pad(new Padding(0, 0, Metrics.Gap, 0));

    private static Node ChestCard(ResultDetailsPanel panel)
    {
        var chest = Stack(panel.rewardChestGlow.At(Alignment.Center), panel.rewardChestIcon.Fill()).Size(92);
        var card = Prize(chest, panel.rewardChestNameText.Align(Alignment.Left));
        // Only this layer belongs to the widget. The dark panel is put around it below, so the
        // card's place stays filled while the chest is closed.
        var shown = Stack(card).Fill().AsWidget("rewardChest", panel.rewardChest).Entering(Entrance.Pop, card);
        return Stack(shown).OnPanel(Palette.DeepPanel);
    }

    // The crown that was won covers the hint of how to win one.
    private static Node MvpCard(Widget mvp, Node crownsLeft)
    {
        var hint = Prize(
            Icon("crown", 84).Tinted(Palette.Ink.SetAlpha(0.7f)),
            Text("beMvpForCrown", 24).Tinted(Palette.Quiet).Wrapping().Align(Alignment.Left));
        var facts = Column(
            2,
            Headline("teamMvp", 28).Tinted(Palette.Gold).Align(Alignment.Left),
            Row(8, Text("medalsLeftToCollect", 18).Plain().Wrapping().Align(Alignment.Left).Width(190), crownsLeft))
            .Align(Alignment.Left);
        // It has a panel of its own because the hint stays in place beneath and would show
        // through.
        var won = Prize(Icon("crown", 84).Pulsing(), facts).OnPanel(Palette.Highlight);
        return Stack(hint, won.AsWidget("mvp", mvp)).OnPanel(Palette.DeepPanel);
    }

    /// <summary>
    /// Filling the parent lets two of these lie exactly over each other, as the crown card needs,
    /// and the words take the width that the picture leaves.
    /// </summary>
    private static Node Prize(Node picture, Node words) => Row(14, picture, words.Grow()).Pad(14, 8).Fill();
}
