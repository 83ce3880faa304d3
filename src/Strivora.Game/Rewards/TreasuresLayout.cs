/*
 * Builds the node tree of the counters and hands its live parts to a TreasuresController. Counter
 * makes one pill with an icon and gives back the number that the controller counts up.
 */
using Strivora.Toolkit.Texts;
using static Strivora.Game.Theme.Kit;

namespace Strivora.Game.Rewards;

/// <summary>The look of the gold and diamond counters.</summary>
internal static class TreasuresLayout
{
    public static Node Build()
    {
        // Kept in a variable because the icon drawn in the counter must be the one that the bump
        // motion swells.
        var coin = Icon("coin", 46);
        var goldCounter = Counter("Gold", coin, out var gold);
        var diamondCounter = Counter("Diamonds", Icon("gem", 48), out var diamonds);
        // Empty space at the end of the row, which the controller switches on and off with the
        // home page.
        var corner = Stack().Size(70, 1);
        var counters = Row(16, goldCounter, diamondCounter, corner)
            .Height(Metrics.HeaderHeight - Metrics.Drop).At(Alignment.TopRight, Metrics.Margin).Untouchable();

        return Stack(counters).Named("treasures").Fill().AsWidget("treasures", new TreasuresController
        {
            goldText = gold,
            diamondText = diamonds,
            goldScaleMotion = RewardMotions.Bump(coin),
            homeCorner = corner,
            openOnStart = true,
        });
    }

    private static Node Counter(string name, Image icon, out SmartText number)
    {
        var label = Text(size: 23).Named(name).Align(Alignment.Right).Fill(48, 0, 14, 0);
        number = label.Smart();
        return Stack(Stack().Fill(12, 0, 0, 0).OnPill(), icon.CenteredAt(Alignment.Left, 22), label).Size(154, 38);
    }
}
