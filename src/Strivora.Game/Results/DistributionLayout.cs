/*
 * Builds the popup's plate with a star and a crown amount, and hands the plate and both labels to
 * DistributeMatchReward, which fills and hides them.
 */
using Strivora.Game.Theme.Shapes;
using Strivora.Toolkit.Widgets;
using static Strivora.Game.Theme.Kit;

namespace Strivora.Game.Results;

/// <summary>The plate over the home page from which a match's stars set out. It takes no clicks.</summary>
internal static class DistributionLayout
{
    public static Page<DistributeMatchReward> Build()
    {
        var (stars, crowns) = (Text(size: 34).Named("Stars"), Text(size: 34).Named("Crowns"));
        // Each label sits with its icon in an Amount of its own: the popup switches off the
        // label's parent when the gain is zero, and the icon has to vanish with it.
        var gains = Row(24, Amount(Icon("star", 48), stars), Amount(Icon("crown", 48), crowns));
        var plate = Column(4, Headline("matchRewards", 26), gains.Align(Alignment.Center)).Pad(28, 14).Untouchable()
            .On(new PlateShape(Palette.DeepPanel, Metrics.Corner, Metrics.Outline) { OutlineColor = Palette.Gold })
            .At(Alignment.Center, 0, 90);
        var popup = new DistributeMatchReward { plate = plate, starGainText = stars, mvpGainText = crowns };
        return Stack(plate).Named("distributeMatchReward").Fill()
            .AsWidget("distributeMatchReward", popup).Entering(Entrance.Pop, plate).AsPage(popup);
    }
}
