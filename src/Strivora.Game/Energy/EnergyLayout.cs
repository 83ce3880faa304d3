/*
 * Builds the energy dialog and wires it to an EnergyDetailPanel. The buttons are made first, then
 * the panel with its texts, and only then are the clicks and the opening event connected. The
 * panel's own parts are placed in the layout, so what it writes to them later shows up in the
 * dialog.
 */
using Strivora.Game.Characters;
using Strivora.Toolkit.Texts;
using Strivora.Toolkit.Widgets;
using static Strivora.Game.Theme.Kit;

namespace Strivora.Game.Energy;

/// <summary>The energy dialog: the character and its bar above, the two refills side by side below.</summary>
internal static class EnergyLayout
{
    public static Page<Widget> Build()
    {
        // Made without a handler, because the panel that handles the click needs this button's
        // price label before it can be created.
        var fill = PriceButton("gem", clicked: null, out var price).Named("Fill Energy");
        var watch = Button(Palette.Blue, clicked: null, Icon("video", 38), Text("watchAd", 24)).Named("Watch Ad");
        // The numbered places in these texts are filled by the panel: the advert count takes two
        // values, those left and the maximum, and the others take one.
        var panel = new EnergyDetailPanel
        {
            widget = new Widget(),
            characterCard = CharacterCardLayout.Small().Size(132),
            energyProgress = EnergyBarLayout.Build(34),
            characterName = Headline(size: 36).Named("Name").Align(Alignment.Left).Height(44),
            diamondText = price,
            adEnergyText = Headline(size: 40).Tinted(Palette.Green).Smart("+{0}"),
            leftAdCountText = Text(size: 19).Named("AdvertsLeft").Height(26)
                .SmartByKey("energyAdvertsLeft", DisplayValueType.Int, DisplayValueType.Int),
            leftAdTimeText = Caption(size: 17).Named("AdvertTime").Height(22).Countdown("energyAdvertsReturn"),
            leftTimeForEnergyText = Caption(size: 19).SmartByKey("energyNextStep"),
            remainingTimeText = Text(size: 20).Named("RefillTime").Tinted(Palette.Gold).Countdown(),
        };
        fill.Clicked += panel.FillEnergy;
        watch.Clicked += panel.WatchAd;
        // Opening the widget is what refreshes the panel, so whoever opens the page need not call
        // OnOpen.
        panel.widget.AddEvent(WidgetState.BeginOpen, panel.OnOpen);

        var countdown = Row(6, Icon("hourglass", 28), panel.leftTimeForEnergyText, panel.remainingTimeText).Height(30);
        var character = Row(
            Metrics.Margin,
            panel.characterCard,
            Column(Metrics.Gap, panel.characterName, panel.energyProgress, countdown).Grow());
        var offers = Row(
            16,
            Offer(
                Amount(Icon("bolt", 64), panel.adEnergyText.text),
                watch,
                panel.leftAdCountText,
                panel.leftAdTimeText),
            Offer(
                Amount(Icon("bolt", 64), Headline("energyFull", 40).Tinted(Palette.Gold)),
                fill,
                Paragraph("energyFillInfo", 18).Tinted(Palette.Quiet).Height(50)));

        var content = Column(Metrics.Margin, character.Height(132), offers.Height(232));
        var title = Headline("energy", 36);
        // The dialog must get the panel's own widget, since the panel closes that one and checks
        // whether it is open.
        return Dialog("energyDetail", title, panel.widget, content, panel.widget.Close, 720, Palette.Green).With(panel).AsPage(panel.widget);
    }

    /// <summary>
    /// The notes take the room left over, which keeps the button at the foot of each offer. The
    /// notes also match in height: 26 + 2 + 22 = 50 for the advert's two lines, and 50 for the
    /// paragraph about filling up.
    /// </summary>
    private static Node Offer(Node gain, Node button, params IEnumerable<Node> notes) =>
        Column(8, gain.Height(68), Column(2, notes).Grow(), button).Pad(16).Grow().OnPlate(Palette.DeepPanel);
}
