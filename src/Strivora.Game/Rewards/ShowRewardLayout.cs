/*
 * Builds the whole reward page and wires it to ShowRewardPage. Build creates the panels for gold,
 * diamonds, a character, a closed chest, the opening and the summary, stacks them in one place and
 * adds a click area that moves the page on. The panel methods make their labels and pictures
 * first, hand them to the widget that later fills them, and pass the same nodes on to be placed.
 * Panel puts all of the panels in one group, and Item adds the arrangement that gold, diamonds and
 * the closed chest share.
 */
using Strivora.Engine.Inputs;
using Strivora.Game.Characters;
using Strivora.Game.Theme.Parts;
using Strivora.Game.Theme.Shapes;
using Strivora.Toolkit.Colours;
using Strivora.Toolkit.Widgets;
using static Strivora.Game.Theme.Kit;

namespace Strivora.Game.Rewards;

/// <summary>The look of the reward page and of the panels that take turns on it.</summary>
internal static class ShowRewardLayout
{
    /// <summary>
    /// ShowRewardPage opens the next panel without closing the last, and relies on this shared
    /// group to make them take turns.
    /// </summary>
    private const int PanelGroup = 0;
    private const float RaysSize = 760;
    private const float ArtSize = 360;
    /// <summary>
    /// Negative lifts the art above the middle: 360 high, it reaches from 250 above to 110 below,
    /// which leaves room for the words centred 190 below.
    /// </summary>
    private const float ArtHeight = -70;

    public static Page<ShowRewardPage> Build()
    {
        var remaining = Badge(out var remainingCount, 54, Palette.Red).Named("Remaining")
            .At(Alignment.TopRight, -14, -14);
        // ShowRewardPage.End leaves by going back in the history of its parent, so the page has to
        // be saved there.
        var page = new ShowRewardPage
        {
            groupID = PageGroup,
            saveToHistory = true,
            goldPanel = Currency("goldItemReward", "UI/Shop/Coins/coin4", "gold", Palette.Gold),
            diamondPanel = Currency("diamondItemReward", "UI/Shop/Diamonds/gem3", "DiamondTitle", Palette.Cyan),
            characterPanel = Character(),
            chestPanel = ClosedChest(),
            openingPanel = Opening(),
            totalPanel = Panel("totalRewards", RewardSummaryLayout.Build(out var summary), summary),
            flashAlphaMotion = RewardMotions.Flash(),
            remainingItemCountText = remainingCount,
            remainingItems = Stack(Icon("cards").Fill(), remaining).Size(104).At(Alignment.BottomRight, 44, 30),
            continueHint = Text("rewardContinue", 22).Size(600, 34).CenteredAt(Alignment.Bottom, 0, 42).Pulsing(),
        };

        // The content takes no touches, so a tap on a panel is left to the click area that fills
        // the page.
        var content = Stack(
            page.goldPanel, page.diamondPanel, page.characterPanel, page.chestPanel, page.openingPanel, page.totalPanel,
            page.remainingItems, page.continueHint).Fill().Untouchable();

        // The back key moves on too: leaving at once would hide what the chest gave.
        var clickArea = Stack().Named("Continue").Fill().With(new TouchArea(), new Button(page.ButtonClick))
            .Shortcut(Key.Enter, page.KeyContinue).Shortcut(Key.Space, page.KeyContinue)
            .Shortcut(Keyboard.Back, page.KeyContinue);
        return FullScreen("showRewards", page, BackdropShape.Night, content, clickArea)
            .With(new BackKeyGuard()).Add(page.flashAlphaMotion).AsPage(page);
    }

    /// <summary>
    /// Makes the panel the widget of a node that fills the page and holds the parts. The panel
    /// comes back rather than the node, because the page needs its own type to call Open with the
    /// reward.
    /// </summary>
    private static T Panel<T>(string name, T panel, params IEnumerable<Node> parts) where T : Widget
    {
        panel.groupID = PanelGroup;
        Stack(parts).Named(name).Fill().AsWidget(name, panel);
        return panel;
    }

    private static ItemRewardPanel Currency(string name, string picture, string key, Color color)
    {
        // The same two nodes go to the entrance, which scales them, and to Item, which places
        // them.
        var (art, count) = (Picture(picture), Headline(size: 84).Named("Count"));
        var words = Column(0, Headline(key, 40).Tinted(color), count);
        var panel = new ItemRewardPanel { countText = count, reveal = RewardMotions.Entrance(art, words) };
        return Item(name, panel, art, words, color);
    }

    private static ChestRewardPanel ClosedChest()
    {
        // ItemRewardPanel requires a count, so a chest gets one too, which ChestRewardPanel.Open
        // leaves empty.
        var (art, name, count) = (Picture(), Headline(size: 60).Named("Name"), Headline());
        var words = Column(0, name, count);
        var panel = new ChestRewardPanel
        {
            chestIcon = art,
            chestName = name,
            countText = count,
            reveal = RewardMotions.Entrance(art, words),
        };
        return Item("chestItemReward", panel, art, words, Palette.Gold);
    }

    /// <summary>A picture in the light, over its words.</summary>
    private static T Item<T>(string name, T panel, Node art, Node words, Color light) where T : ItemRewardPanel =>
        Panel(
            name,
            panel,
            Rays(RaysSize, light.Lighten(0.3f)).At(Alignment.Center, 0, ArtHeight),
            panel.reveal.Size(1).At(Alignment.Center, 0, ArtHeight),
            art.Size(ArtSize).At(Alignment.Center, 0, ArtHeight),
            words.Width(800).At(Alignment.Center, 0, 190));

    private static CharacterRewardPanel Character()
    {
        // The figure, 400 wide, spans -470 to -70, and the words, 460 wide around 230, span 0 to
        // 460, so the two stay 70 apart.
        const float figureX = -270;
        var figure = Stack().Named("Figure").Size(400, 500).At(Alignment.Center, figureX, -10);
        var (name, count) = (Headline(size: 64).Named("Name"), Headline(size: 64).Named("Count"));
        var (level, rarity, gold) = (Text(size: 22), Text(size: 22), Text(size: 30).Tinted(Palette.Gold));
        var bar = CardBarLayout.CardInfo(44);
        var newMark = Tag(Headline("rewardNewCharacter", 24), Palette.Red, 42).At(Alignment.Top, 0, -26).Pulsing();
        // CharacterRewardPanel hides this row below the highest level; the bar above it stays in
        // both cases.
        var refund = Row(8, Text("extraGold", 20).Plain().Wrapping().Align(Alignment.Left).Grow(), Icon("coin"), gold)
            .Named("Refund").Pad(14, 0).Height(64).OnPlate(Palette.Ink);
        var words = Column(
            14,
            name,
            Row(12, Tag(rarity, Palette.White, 36).As(out var rarityTag), Tag(level, Palette.DeepPanel, 36))
                .Align(Alignment.Center),
            Rule(),
            Amount(Icon("cards", 76), count),
            bar,
            refund,
            newMark).Pad(30, 28).OnPanel().Width(460).At(Alignment.Center, 230, -10);

        var glow = Icon("glow", RaysSize * 0.85f).At(Alignment.Center, figureX, -20);
        var rays = Icon("rays", RaysSize).At(Alignment.Center, figureX, -20).Spinning();
        // The rarity colour is attached to the words but also reaches beyond them: it paints the
        // rarity tag, the glow and the rays, these last at an opacity of 0.55.
        var panel = new CharacterRewardPanel
        {
            nameText = name,
            countText = count,
            levelText = level,
            rarityText = rarity,
            rarityColor = words.Attach(
                new SmartColor { objects = [rarityTag, glow.Node, new() { TargetObject = rays, Alpha = 0.55f }] }),
            newMark = newMark,
            spineParent = figure,
            cardInfo = bar,
            convertCoinObject = refund,
            convertCoinText = gold.Smart("+{0:n0}"),
            reveal = RewardMotions.Entrance(figure, words),
        };
        return Panel("character", panel, glow, rays, panel.reveal.Size(1).At(Alignment.Center, figureX), figure, words);
    }

    private static ChestOpeningPanel Opening()
    {
        const float chestScale = 1.3f;
        // ChestOpenState spawns each model under this node, so the stage only marks the spot, and
        // its scale enlarges whichever chest is shown.
        var stage = Stack().Named("Chest").Size(1).At(Alignment.Center, 0, 10);
        stage.LocalScale = new Vector3(chestScale);
        var panel = new ChestOpeningPanel
        {
            chestName = Headline(size: 48).Named("Name").Size(900, 64).At(Alignment.Center, 0, 290),
            chestOpenState = stage.Attach(new ChestOpenState()),
        };
        var glow = Icon("glow", RaysSize).Tinted(Palette.Gold.SetAlpha(0.6f)).At(Alignment.Center, 0, 10);
        return Panel("chestOpeningPanel", panel, glow, stage, panel.chestName);
    }
}
