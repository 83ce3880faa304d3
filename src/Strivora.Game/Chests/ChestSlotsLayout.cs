/*
 * Lays out the home page's chests and supplies the functions that make single slots. Build creates
 * just two empty containers and hands them to a ChestController along with CollectSlot and
 * TimerSlot, which the controller calls for each slot whenever it rebuilds. Both functions create
 * the slot widget first, because the click handler is its method, and then bind it to the tree
 * that holds its pictures and states.
 */
using Strivora.Game.Rewards;
using Strivora.Game.Theme.Shapes;
using Strivora.Toolkit.Texts;
using Strivora.Toolkit.Widgets;
using static Strivora.Game.Theme.Kit;

namespace Strivora.Game.Chests;

/// <summary>
/// The look of the chests along the bottom of the home page: the collect chests' bars at the left, and the timer
/// slots in the middle of the room that the bars leave.
/// </summary>
internal static class ChestSlotsLayout
{
    public const float Height = SlotHeight;
    private const int StateGroup = 0;
    private const float BarWidth = 284;
    /// <summary>
    /// Two bars and the gap of 8 make 2 * 58 + 8 = 124, the height of a timer slot.
    /// </summary>
    private const float BarHeight = 58;
    private const float SlotsWidth = 510;
    private const float SlotHeight = 124;

    public static Node Build()
    {
        var bars = Column(8).Width(BarWidth).At(Alignment.BottomLeft);
        // Half the bars' width, 142, moves the row's centre to the middle of the room beside the
        // bars: at a width of 1280 that room runs from 284 to 1280, with its middle at 782 = 640 +
        // 142.
        var slots = Row(Metrics.Gap).Size(SlotsWidth, SlotHeight).At(Alignment.Bottom, BarWidth / 2);
        return Stack(bars, slots).Named("chests")
            .AsWidget("chests", new ChestController
            {
                collectParent = bars,
                timerParent = slots,
                buildCollectSlot = CollectSlot,
                buildTimerSlot = TimerSlot,
                openOnStart = true,
            });
    }

    private static CollectChestSlot CollectSlot()
    {
        var count = Text(size: 17);
        var item = Picture().Size(44).CenteredAt(Alignment.Left, 33);
        // On a panel 284 wide, the progress bar ends at 62 + 150 = 212, which leaves 72 for the
        // chest picture of 60.
        var slot = new CollectChestSlot
        {
            proccesScroolBar = Bar(Palette.Gold, 24, count).Width(150).At(Alignment.Left, 62),
            proccesValue = count.Smart("{0}/{1}", DisplayValueType.Int, DisplayValueType.Int),
            chestIconImage = item,
            chestIconImageScaleMotion = RewardMotions.Bump(item),
            chestImage = Picture().Size(60).At(Alignment.Right, 6, -1),
            readyWidget = State("ready", ReadyFrame(), Notice()),
            lockWidget = State("lock"),
        };

        Stack(item, slot.proccesScroolBar, slot.chestImage, slot.readyWidget, slot.lockWidget)
            .Height(BarHeight).OnPanel().Clickable(slot.ButtonChest).AsWidget("collectChest", slot);
        return slot;
    }

    private static TimerChestSlot TimerSlot()
    {
        var cost = Text(size: 17);
        var slot = new TimerChestSlot
        {
            chestImage = Picture().Size(92).At(Alignment.Top, 0, 0),
            chestDelayText = Text(size: 18),
            timerText = Text(size: 18),
            openNowCostText = cost,
            openCostObject = Row(2, Icon("gem", 24), cost).Named("Cost").Pad(new Padding(6, 0, 10, 0)).Height(28)
                .On(new PlateShape(Palette.DeepPanel, PlateShape.Round, 2.5f)).At(Alignment.Top, 0, -18),
            button = Stack().Named("Chest").Fill().OnPanel(Palette.Highlight),
        };

        slot.button.Clickable(slot.ButtonChest).Add(slot.chestImage, slot.openCostObject);
        var empty = Stack(Caption("chestSlot").Tinted(Palette.White.SetAlpha(0.75f)).Wrapping().Fill(Metrics.Gap));
        // Later parts lie over earlier ones, so the plaques come after the button and show on top
        // of the chest.
        Stack(
            State("empty", empty.Fill().On(new SlotShape())),
            slot.button,
            State("waiting", Plaque(Palette.DeepPanel, Icon("lock", 20), slot.chestDelayText)),
            State("opening", Plaque(Palette.Blue, slot.timerText)),
            State("ready", ReadyFrame(), Plaque(Palette.Green, Text("chestReady", 18).Pulsing(1.12f)), Notice()))
            .Grow().AsWidget("timerChest", slot);
        return slot;
    }

    /// <summary>One of a slot's looks, which replace each other.</summary>
    private static Widget State(string name, params IEnumerable<Node> parts)
    {
        var state = new Widget { groupID = StateGroup };
        // Untouchable, so that a state lying over the slot lets presses through to the chest
        // button beneath it.
        Stack(Stack(parts).Fill().Untouchable()).Named(name).Fill().AsWidget(name, state);
        return state;
    }

    private static Node Plaque(Color color, params IEnumerable<Node> content) =>
        Row(4, content).Align(Alignment.Center).On(new PlateShape(color, 9, 2.5f))
            .Along(Alignment.Bottom, 30, margin: 7);

    private static Node ReadyFrame() =>
        Stack().Fill().On(new PlateShape(Color.Clear, Metrics.Corner, 4) { OutlineColor = Palette.Gold });
}
