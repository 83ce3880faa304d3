/*
 * Builds the play corner's node tree and binds it to a LobbyButtons component. Build makes the
 * leaves first and catches the images and labels that change later through out variables. It then
 * nests them in two small buttons and the play button, and Attach hands everything to the
 * component at the end. The mode name, fee and energy labels get no text here, so they need
 * filling afterwards.
 */
using Strivora.Engine.Inputs;
using Strivora.Game.Theme.Shapes;
using static Strivora.Game.Theme.Kit;

namespace Strivora.Game.Home;

/// <summary>The home page's main corner: the mode and the custom game over the big play button.</summary>
internal static class LobbyButtonsLayout
{
    public const float Width = 380;
    private const float PlayHeight = 114;

    public static LobbyButtons Build()
    {
        var fee = Pill(Picture().Size(30).As(out var feeIcon), Text(size: 22).Named("Fee").As(out var feeAmount));
        var cost = Pill(Icon("bolt", 30), Text(size: 22).As(out var energy));
        var playText = Headline(size: 60).Grow();
        // Height and bottom padding both derive from PlayHeight, so changing that constant moves
        // the two together.
        var play = Button(Palette.Gold, LobbyButtons.ButtonPlayClick, playText, fee, cost).Named("Play").Shortcut(Key.Enter)
            .Height(PlayHeight).Pad(new Padding(18, 0, 18, ButtonShape.Lip(PlayHeight)));
        var mode = Button(
            Palette.Button,
            LobbyButtons.ButtonSelectModeClick,
            Picture().Size(42).As(out var modeIcon),
            Text(size: 26).Grow().Align(Alignment.Left).As(out var modeText),
            Icon("swap", 26)).Named("Mode");
        var custom = Button(Palette.Purple, LobbyButtons.ButtonCustomClick, Text(size: 22).Grow()).Named("Custom");

        // The custom button has a fixed 138 of the 380 units, and the mode button grows into the
        // remaining 242 less the gap.
        return Column(14, Row(Metrics.Gap, mode.Grow(), custom.Width(138)).Height(Metrics.ButtonHeight), play)
            .Width(Width).Attach(new LobbyButtons
            {
                playButton = play,
                playButtonText = playText,
                energyText = energy,
                energyCost = cost,
                entryFee = fee,
                entryFeeIcon = feeIcon,
                entryFeeText = feeAmount,
                selectModeButtonText = modeText,
                selectModeButtonIcon = modeIcon,
                customButton = custom,
            });
    }

    private static Node Pill(Image icon, Label amount) =>
        Amount(icon, amount).Pad(new Padding(8, 0, 14, 0)).Height(42).OnPill();
}
