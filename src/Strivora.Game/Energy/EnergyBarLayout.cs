using Strivora.Model.Characters;
using static Strivora.Game.Theme.Kit;

namespace Strivora.Game.Energy;

/// <summary>The green bar with a bolt at its start. It is as wide as its place.</summary>
internal static class EnergyBarLayout
{
    public static EnergyProgressBarr Build(float height = 22)
    {
        var amount = Text(size: Math.Max(Metrics.SmallestText, height * 0.66f)).Named("Energy");
        var bar = Bar(Palette.Green, height, amount).Fill(height * 0.9f, 0, 0, 0);
        var bolt = Icon("bolt", height * 1.5f).CenteredAt(Alignment.Left, height * 0.5f);

        return Stack(bar, bolt).Named("EnergyBar").Height(height).Attach(new EnergyProgressBarr
        {
            scrollbar = bar,
            smartText = amount.Smart("{0}/" + EnergyFixedValues.Scale),
        });
    }
}
