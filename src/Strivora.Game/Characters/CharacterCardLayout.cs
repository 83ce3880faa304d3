/*
 * Builds the two forms of a character's card as node trees and attaches a CharacterCardDisplay
 * that holds the parts to be filled later. The layout sets only placeholders; Init on the display
 * then sets the sprite, texts and colours and switches between the owned and the locked look.
 * Parts listed in ownedParts are hidden on a locked card, while the shutter shows only there.
 */
using Strivora.Game.Theme.Shapes;
using static Strivora.Game.Theme.Kit;

namespace Strivora.Game.Characters;

/// <summary>A character's card. Its place gives it its size.</summary>
internal static class CharacterCardLayout
{
    /// <summary>
    /// The bottom row is 26 + 4 = 30 high, and the bar's inset of 4 at the foot leaves it just this
    /// height.
    /// </summary>
    private const float BarHeight = 26;
    private const float BarLift = 4;

    /// <summary>The collection's card: the whole figure over name, rarity and cards. It opens the details.</summary>
    public static CharacterCardDisplay Tall()
    {
        var figure = Picture().Fill(-10, 40, -10, 0);
        var level = Badge(out var levelText, 48, Palette.DeepPanel).Named("Level").At(Alignment.TopLeft, 2, 2);
        var energy = Row(2, Icon("bolt", 24), Text(size: 17).Named("Energy").As(out var energyText))
            .Pad(new Padding(4, 0, 11, 0)).Height(28).OnPill().At(Alignment.TopRight, 6, 10);
        var bar = CardBarLayout.CardInfo(BarHeight).Fill(0, 0, 0, BarLift);
        var name = Headline(size: 28).Named("Name").Height(34);
        var rarity = Caption(size: 17).Named("Rarity").Align(Alignment.Top).Height(27);
        var inUse = InUseMark().At(Alignment.Bottom, 0, 6).Inactive();

        // The shutter comes before the figure, so a locked character still stands in front of the
        // slate. In the last row the bar lies over the "foundInChests" caption, which comes into
        // view once Init hides the bar.
        var card = Card(
            Stack(Shutter().As(out var shutter), figure, level, energy, inUse).Fill(),
            Palette.Common,
            out var window,
            name,
            rarity,
            Stack(Caption("foundInChests").Fill(0, 0, 0, BarLift), bar).Height(BarHeight + BarLift));

        var display = card.Attach(new CharacterCardDisplay
        {
            iconImage = figure,
            showsFigure = true,
            cardColor = window.Recolorable(Palette.Common, rarity),
            deactiveImage = shutter,
            nameText = name,
            rarityText = rarity,
            energyText = energyText,
            characterLevelText = levelText.Smart(),
            cardInfo = bar,
            ownedParts = [level, energy, bar],
            inUseMark = inUse,
        });
        // The handler belongs to the display, so the display must exist first. A click opens the
        // details by record if owned, else by key.
        return display.Clickable(display.ButtonClick);
    }

    /// <summary>Marks the character that the player plays with.</summary>
    public static Node InUseMark() =>
        Row(4, Icon("tick", 22), Text("characterInUse", 18)).Named("InUse").Pad(10, 0).Align(Alignment.Center)
            .Height(30).On(new PlateShape(Palette.Green, PlateShape.Round, 2.5f));

    /// <summary>The portrait and the level alone, about square.</summary>
    public static CharacterCardDisplay Small()
    {
        // This form leaves name, rarity, energy, cards and the in-use mark null, which Init skips,
        // and it gets no click handler of its own.
        var portrait = Picture().Fill(8);
        var level = Badge(out var levelText, 44, Palette.DeepPanel).Named("Level").At(Alignment.TopLeft, -8, -8);
        var window = Stack(Stack().Fill().On(new HaloShape()), Shutter().As(out var shutter), portrait).Fill(7)
            .On(new PlateShape(Palette.White));

        return Stack(window, level).Named("Card").OnPanel(Palette.DeepPanel).Attach(new CharacterCardDisplay
        {
            iconImage = portrait,
            cardColor = window.Recolorable(Palette.Common),
            deactiveImage = shutter,
            characterLevelText = levelText.Smart(),
            ownedParts = [level],
        });
    }

    /// <summary>
    /// Brings its own halo because its slate plate covers the one in the small card's window.
    /// </summary>
    private static Node Shutter() =>
        Stack(Stack().Fill().On(new HaloShape()), Icon("lock", 40).At(Alignment.TopLeft, 6, 6))
            .Named("Locked").Fill().OnPlate(Palette.Slate);
}
