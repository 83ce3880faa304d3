/*
 * Builds the nodes of a promotion's card and of its reward rows, and hands the changing pieces to
 * the components that fill them. Packet leaves the reward column empty; PromotionPacket later adds
 * an Item to it for each reward.
 */
using static Strivora.Game.Theme.Kit;

namespace Strivora.Game.Store.Promotions;

/// <summary>The look of a promotion's card and of its rewards.</summary>
internal static class PromotionLayout
{
    private const float FootHeight = 36;

    public static PromotionPacket Packet()
    {
        // Grows to take the spare height, which leaves the timer and uses at the foot.
        var rewards = Column(6).Named("Rewards").Grow();
        var uses = Tag(Text(size: 18).Named("UsesLeft").As(out var usesText), Palette.Red, FootHeight);
        var timer = Row(6, Icon("clock", 28), Text(size: 18).Named("TimeLeft").As(out var timerText))
            .Pad(Metrics.Gap, 0).Height(FootHeight).OnPill();
        var body = Column(Metrics.Gap, rewards, Row(Metrics.Gap, timer, uses).Align(Alignment.Center));

        // The component sits on the section's root, so destroying its node removes the whole card.
        return Section(Row(Metrics.Gap, Icon("gift", 44), Headline("promotion", 30)), Palette.Green, body)
            .Named("Promotion").Width(380).Attach(new PromotionPacket
            {
                contentRect = rewards,
                buyLimitObject = uses,
                buyLimitLeftCount = usesText,
                timerObject = timer,
                timerText = timerText,
            });
    }

    public static PromotionItem Item()
    {
        // The row is built from the component's own graphics, then the component is attached to
        // that row.
        var item = new PromotionItem
        {
            picture = Picture().Size(56),
            nameText = Text().Named("Name").Align(Alignment.Left).Grow(),
            countText = Headline(size: 26).Named("Count"),
        };
        return ListRow(out _, item.picture, item.nameText, item.countText).Attach(item);
    }
}
