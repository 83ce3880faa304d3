/*
 * Builds the offer's dialog and wires its two answers, buying and dismissing, to a
 * BonusChestRewardPage. Picture, name and price stay unfilled here, as the page sets them when it
 * opens.
 */
using static Strivora.Game.Theme.Kit;

namespace Strivora.Game.Chests;

/// <summary>The look of the bonus chest's offer. No key buys it: it comes up unasked.</summary>
internal static class BonusChestLayout
{
    public static Node Build()
    {
        var price = ChestInfoLayout.Terms("gem", Text(size: 26).Named("Price").As(out var priceText));
        var buy = Button(Palette.Green, clicked: null, Headline("chestOpenNow", 28), price);
        var page = new BonusChestRewardPage
        {
            openButton = buy,
            chestImage = Picture(),
            chestNameText = Headline(size: 32),
            openPrizeText = priceText,
        };

        // Wired only now, because the page takes the button in its initialiser and so has to be
        // made after it.
        buy.Clicked += page.ButtonOpen;
        var content = Column(
            18,
            ChestInfoLayout.Showcase(page.chestImage, raised: 24).Height(310)
                .Add(page.chestNameText.Along(Alignment.Bottom, 40, 8)),
            Paragraph("bonusChestInfo"),
            Row(14, Button("bonusChestDismiss", page.ButtonDissmis).Width(210), buy.Named("Buy").Grow()));
        // The dialog gets the dismiss button's handler too, so its own way out also turns the
        // offer down.
        return Dialog(
            "bonusChest", Headline("bonusChestTitle", 36), page, content, page.ButtonDissmis, 660, Palette.Purple);
    }
}
