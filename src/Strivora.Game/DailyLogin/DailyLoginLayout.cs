/*
 * Builds the calendar dialog and registers one factory for each kind of reward. DailyLoginPanel
 * spawns its days from those factories, by reward type, into the row that Build hands it. Each day
 * is drawn with all its marks at once, and DailyRewardItem.Init then switches them on or off.
 */
using Strivora.Engine.Inputs;
using Strivora.Game.Theme.Shapes;
using Strivora.Model.Store;
using Strivora.Toolkit.Widgets;
using static Strivora.Game.Theme.Kit;

namespace Strivora.Game.DailyLogin;

/// <summary>The look of the login calendar and of its days.</summary>
internal static class DailyLoginLayout
{
    /// <summary>
    /// Seven days take 7 x 152 = 1064 of the 1184 that Build gives the dialog, which leaves 120 for
    /// gaps and padding.
    /// </summary>
    private const float DayWidth = 152;
    private const float DayHeight = 250;
    /// <summary>
    /// Shared by the icon's top inset and the day label's height, so that the label has the strip
    /// above the icon to itself.
    /// </summary>
    private const float HeadHeight = 38;

    public static void Register(ResourceRegistry resources)
    {
        Add(RewardType.Gold, card => new GoldReward { card = card });
        Add(RewardType.Diamond, card => new DiamondReward { card = card });
        Add(RewardType.Chest, card => new ChestReward { card = card });
        Add(RewardType.Character, card => new CharacterReward { card = card });

        // The key must match the one that CreateRewards puts together. The factory calls Day on
        // each spawn, so no two days share a card.
        void Add(RewardType type, Func<DayCard, DailyRewardItem> makeItem) =>
            resources.AddObject(DailyLoginPanel.ItemKeyPrefix + type, () => Day(out var card).With(makeItem(card)));
    }

    public static Page<DailyLoginPanel> Build()
    {
        // A week fits; a longer calendar scrolls.
        var days = Row(Metrics.Gap).Pad(6, 8);
        // The panel fills this same row when it is first shown; until then the calendar has no
        // days.
        var panel = new DailyLoginPanel { contentParent = days };
        var take = MainButton("dailyLoginTake", panel.ButtonTakeReward, Palette.Green).Width(340).Shortcut(Key.Enter);
        var content = Column(
            16,
            Paragraph("dailyLoginInfo", 22),
            ScrollSideways(days).Height(DayHeight + 20),
            Row(0, take).Align(Alignment.Center));
        var title = Headline("dailyLoginTitle", 38);
        // The close button goes through the panel and not straight to the widget, because
        // ButtonClose also starts the next waiting event. The panel looks its widget up on its own
        // node, so it has to be attached to this dialog.
        return Dialog("dailyLogin", title, new Widget(), content, panel.ButtonClose, 1184, Palette.Purple).With(panel).AsPage(panel);
    }

    private static Node Day(out DayCard card)
    {
        var (icon, name) = (Picture(), Text(size: 22).Named("Name").Wrapping());
        var day = Card(icon.Fill(4, HeadHeight, 4, 4), Palette.Blue, out var window, name.Height(48))
            .Size(DayWidth, DayHeight);
        var today = Stack(
            Stack().Fill(-2).On(new PlateShape(Color.Clear, Metrics.Corner, 6) { OutlineColor = Palette.Gold }),
            Tag(Text("dailyLoginToday", 20), Palette.Gold, 32).At(Alignment.Top, 0, 14).Pulsing());
        card = new DayCard
        {
            icon = icon,
            nameInfo = name,
            window = window,
            dayInfo = Text(size: 22).Named("Day").Along(Alignment.Top, HeadHeight, margin: Metrics.Gap),
            takeNow = today.Named("Today").Fill(),
            deactive = Stack().Named("Cover").Fill().On(new PlateShape(Palette.Ink.SetAlpha(0.3f), Metrics.Corner)),
            passObject = Taken(),
        };
        // On day 3, Init leaves day 2 with cover, taken mark and label, day 3 with only the today
        // mark, and day 4 with cover and label.
        return day.Add(card.deactive, card.passObject, card.dayInfo, card.takeNow);
    }

    private static Node Taken()
    {
        var seal = Stack(Icon("tick").Fill(9)).Size(54).At(Alignment.BottomRight, 10, 66)
            .On(new PlateShape(Palette.Green, PlateShape.Round, Metrics.Outline));
        return Stack(seal).Named("Taken").Fill().On(new PlateShape(Palette.Ink.SetAlpha(0.4f), Metrics.Corner));
    }
}
