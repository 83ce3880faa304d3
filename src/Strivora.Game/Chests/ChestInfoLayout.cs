/*
 * Builds the node tree of the chest details and ties its parts to the widgets that ChestInfoPanel
 * drives. Build first creates the panel with its labels, pictures and buttons, and then arranges
 * their nodes, so each helper must have given its widget a node by the time it returns. The
 * helpers for contents, allowance and progress return the object that the panel fills, with its
 * node attached. All four action buttons lie in one stack, and the panel opens the one that suits
 * the chest.
 */
using Strivora.Engine.Inputs;
using Strivora.Game.Theme.Parts;
using Strivora.Game.Theme.Shapes;
using Strivora.Model.Characters;
using Strivora.Toolkit.Texts;
using Strivora.Toolkit.Widgets;
using static Strivora.Game.Theme.Kit;

namespace Strivora.Game.Chests;

/// <summary>The look of a chest's details: the chest on the left, what it holds on the right, a button below.</summary>
internal static class ChestInfoLayout
{
    private const float ActionHeight = 74;
    private const float ActionWidth = 420;
    private const float ShowcaseWidth = 280;

    /// <param name="openButton">The button that opens a chest whose time is up, which the first lessons point at.</param>
    public static Page<ChestInfoPanel> Build(out Page<ChestOpenButton> openButton)
    {
        var contents = new ChestContents
        {
            goldText = Prize("coin", "gold"),
            diamondText = Prize("gem", "DiamondTitle"),
            totalCardCountText = Prize("cards", "chestCards"),
            commonCardText = Chance(CardRarity.Common, Palette.Common),
            eliteCardText = Chance(CardRarity.Elite, Palette.Elite),
            legendaryCardText = Chance(CardRarity.Legendary, Palette.Legendary),
        };
        var page = new ChestInfoPanel
        {
            saveToHistory = true,
            chestIconImage = Picture(),
            chestNameText = Headline(size: 36),
            chestInfoText = Paragraph(size: 18).Align(Alignment.Left),
            contents = contents,
            takeableValueObject = Allowance(),
            progress = Progress(),
            padlock = new Widget(),
            openButton = OpenButton(),
            openNowButton = OpenNowButton(),
            startTimerButton = StartTimerButton(),
            buyButton = BuyButton(),
        };

        // The padlock widget made above has no node until AsWidget binds it to the lock icon here,
        // so the panel can only open it once this tree is built.
        var showcase = Showcase(page.chestIconImage).Width(ShowcaseWidth).Add(
            Icon("lock", 46).At(Alignment.TopLeft, 12, 12).AsWidget("lock", page.padlock), page.progress);
        var list = Column(
            Metrics.Gap,
            page.chestInfoText,
            Caption("chestContains", 17).Align(Alignment.Left),
            Tiles(contents.goldText, contents.diamondText, contents.totalCardCountText).Height(124),
            Caption("chestChances", 17).Align(Alignment.Left),
            Tiles(contents.commonCardText, contents.eliteCardText, contents.legendaryCardText).Height(70),
            page.takeableValueObject);
        // All four are centred at the same size, so whichever the panel opens appears in the same
        // place.
        var actions = Stack(page.openButton, page.openNowButton, page.startTimerButton, page.buyButton);
        var content = Column(Metrics.Margin, Row(Metrics.Margin, showcase, list.Grow()), actions.Height(ActionHeight));
        // Wraps the same button that the stack above holds, so a lesson points at what the player
        // really presses.
        openButton = page.openButton.Node.AsPage(page.openButton);
        return Dialog("chestInfo", page.chestNameText, page, content, page.ButtonBack, width: 860).AsPage(page);
    }

    /// <summary>A chest in a pool of light.</summary>
    public static Node Showcase(Image chest, float raised = 0)
    {
        // The rays are 560 across, twice the showcase's width, and the mask cuts them off at the
        // rounded plate. Light and chest take the same offset, so a raised chest stays in the
        // middle of its rays.
        var light = Stack(Rays(2 * ShowcaseWidth, Palette.Cyan).At(Alignment.Center, 0, -raised)).Fill()
            .With(new Mask { CornerRadius = Metrics.SmallCorner });
        return Stack(light, chest.Size(240).At(Alignment.Center, 0, -raised)).OnPlate(Palette.DeepPanel);
    }

    /// <summary>What a button costs, in diamonds or in time.</summary>
    public static Node Terms(string icon, Label amount) =>
        Row(4, Icon(icon, 32), amount).Pad(new Padding(10, 0, 16, 0)).Height(42).OnPill();

    private static Node Tiles(params IEnumerable<ChestContents.Line> lines) =>
        Row(Metrics.Gap, lines.Select(line => line.Node));

    /// <summary>
    /// Pairs the number with its whole tile, so that Line.Show can hide icon and caption together
    /// with a number that does not apply.
    /// </summary>
    private static ChestContents.Line Prize(string icon, string key)
    {
        var number = Text(size: 26);
        var tile = Column(0, Icon(icon, 54), number, Caption(key, 15)).Align(Alignment.Center);
        return new(tile.Named(icon).Grow().OnPlate(Palette.DeepPanel), number);
    }

    private static ChestContents.Line Chance(CardRarity rarity, Color color)
    {
        var number = Text(size: 26);
        var tile = Column(0, number, Text($"{rarity}", 17).Tinted(color.Lighten(0.2f))).Align(Alignment.Center);
        var plate = new PlateShape(color.Shade(0.7f), Metrics.SmallCorner, Metrics.Outline) { OutlineColor = color };
        return new(tile.Named($"{rarity}Cards").Grow().On(plate), number);
    }

    private static ChestAllowance Allowance()
    {
        // Markup is on because the format below wraps value 0 in a colour tag whose colour is
        // value 2: 3 and 10 read as "3 / 10", with only the 3 coloured.
        var left = Text(size: 24).WithMarkup().Named("Left");
        var increment = Text(size: 18).Tinted(Palette.Green);
        var timer = Caption(size: 17).Named("Refill");
        var info = Text(size: 18).Plain().Align(Alignment.Left);
        var box = new ChestAllowance
        {
            itemImage = Picture().Size(44),
            takeableValueInfoText = info,
            takeableValueText = left.Smart(
                "<color={2}>{0}</color> / {1}", DisplayValueType.Int, DisplayValueType.Int, DisplayValueType.Text),
            takeableValueTimerText = timer.Countdown("later"),
            takeableValueIncrementText = increment,
            refillWords = Column(2, info, Row(5, increment, timer)).Align(Alignment.Left).Grow(),
        };

        return Row(12, box.itemImage, box.refillWords, left).Named("Allowance").Pad(14, 0).Height(68)
            .Align(Alignment.Center).OnPlate(Palette.DeepPanel).Attach(box);
    }

    private static ChestInfoProgress Progress()
    {
        var count = Text(size: 22);
        var bar = Bar(Palette.Gold, 34, count).Named("progress").Along(Alignment.Bottom, 34, margin: 16);
        // Single throws unless the bar has exactly one BarFill, so a change to Bar shows up when
        // the page is built, not as a fill that keeps its colour.
        var progress = new ChestInfoProgress
        {
            countText = count,
            scrollbar = bar,
            scrollbarImage = bar.Node.FindAllInChildren<BarFill>().Single(),
        };
        bar.AsWidget("progress", progress);
        return progress;
    }

    private static ChestOpenButton OpenButton()
    {
        var widget = new ChestOpenButton { activeColor = Palette.Green, passiveColor = Palette.Slate };
        return Action("openButton", widget, Palette.Green, widget.ButtonOpen, "chestOpen");
    }

    private static ChestOpenNowButton OpenNowButton()
    {
        var (time, cost) = (Text(size: 24).Named("Remaining"), Text(size: 26).Named("Price"));
        // The clock stands outside the button: 170 wide at -190, it ends 20 short of the button's
        // left edge.
        var widget = new ChestOpenNowButton
        {
            remainingTimeSmartText = time.Countdown(),
            costDiamondText = cost,
            countdown = Row(2, Icon("hourglass", 36), time).Height(44).Width(170).At(Alignment.Left, -190),
        };
        // The clock hangs on the button, so it appears and goes with it, and being untouchable it
        // takes no presses.
        return Action("openNowButton", widget, Palette.Green, widget.ButtonOpenNow, "chestOpenNow", Terms("gem", cost))
            .Holding(widget.countdown.Untouchable());
    }

    private static ChestStartTimerButton StartTimerButton()
    {
        var time = Text(size: 24).Named("Wait");
        var widget = new ChestStartTimerButton { unlockDelayText = time.Countdown() };
        return Action(
            "startTimerButton", widget, Palette.Gold, widget.ButtonStartUnlock, "chestUnlock", Terms("clock", time));
    }

    private static ChestBuyButton BuyButton()
    {
        var price = Text(size: 26).Named("Price");
        var widget = new ChestBuyButton { prizeText = price.Smart() };
        return Action("buyButton", widget, Palette.Green, widget.ButtonClick, "chestBuy", Terms("gem", price));
    }

    /// <summary>
    /// Makes a button from its name, colour and terms and binds it to the widget, which the caller
    /// creates first because the click handler is one of its methods. The node is not returned,
    /// since AsWidget makes it reachable as widget.Node. Each button answers to Enter, which suits
    /// the page because the panel opens only one of them at a time.
    /// </summary>
    private static T Action<T>(string name, T widget, Color color, Action clicked, string key, params Node[] terms)
        where T : Widget
    {
        Button(color, clicked, [Headline(key, 30), .. terms]).Named(name).Size(ActionWidth, ActionHeight)
            .At(Alignment.Center).Shortcut(Key.Enter).AsWidget(name, widget);
        return widget;
    }
}
