/*
 * Builds the upgrade panel and gives an UpgradeDisplay the nodes that it fills. The crown, the
 * button and the refund share one place of fixed height, and UpgradeDisplay.Open decides which of
 * them are active.
 */
using Strivora.Game.Sounds;
using Strivora.Toolkit.Sounds;
using static Strivora.Game.Theme.Kit;

namespace Strivora.Game.Characters;

/// <summary>The upgrade panel: the next level, the cards towards it, and the button with its price.</summary>
internal static class UpgradeLayout
{
    private const float ButtonHeight = 74;

    public static UpgradeDisplay Build()
    {
        var price = Amount(Icon("coin", 32), Text(size: 24).As(out var priceText)).Named("Price")
            .Pad(new Padding(6, 0, 14, 0)).Height(42).OnPill();
        // The panel's initialiser needs the button, and the handler needs the panel, so the click
        // is wired only after both exist.
        var button = Button(Palette.Green, clicked: null, Headline("upgrade", 30), price).Named("Upgrade")
            .Height(ButtonHeight).Fill();
        var crown = Row(Metrics.Gap, Icon("star", 44), Icon("crown", 70), Icon("star", 44))
            .Align(Alignment.Center).Fill();
        var extraGold = Row(
            Metrics.Gap,
            Paragraph("extraGold", 18).Align(Alignment.Left).Grow(),
            Amount(Icon("coin", 40), Text(size: 28).Named("Refund").Tinted(Palette.Gold).As(out var refund)))
            .Named("ExtraGold").Pad(16, 0).OnPlate(Palette.Highlight).Fill();

        // The refund's format groups the digits, so 1500 reads +1,500 in an English culture. With
        // isRunExtraGoldSystem set, the refund outlasts the timed call that would hide it.
        var panel = new UpgradeDisplay
        {
            upgradeCostText = priceText.Smart(),
            refundGoldValueText = refund.Smart("+{0:n0}"),
            upgradeButton = button,
            extraGoldObject = extraGold,
            upgradeInfoText = Text(size: 22).Named("UpgradeInfo").Height(34),
            expScrollBar = CardBarLayout.ExpBar(34),
            levelUpSound = AudioObject.For(MenuSounds.LevelUp),
            maxLevelObject = crown,
            isRunExtraGoldSystem = true,
        };
        button.Clicked += panel.ButtonUpgrade;

        // The order matters: with a refund, the crown is active as well, and the refund's plate
        // has to lie over it.
        var action = Stack(crown, button, extraGold, panel.levelUpSound).Height(ButtonHeight);
        Column(14, panel.upgradeInfoText, panel.expScrollBar, action)
            .Named("upgrade").Pad(new Padding(18, 16, 18, 20)).OnPanel(Palette.DeepPanel)
            .AsWidget("upgrade", panel).Collapsing();
        return panel;
    }
}
