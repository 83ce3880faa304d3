using Strivora.Engine.Inputs;
using Strivora.Game.Store.Promotions;
using Strivora.Game.Store.Stacks;
using Strivora.Game.Theme.Shapes;
using Strivora.Toolkit.Controls;
using Strivora.Toolkit.Widgets;
using static Strivora.Game.Theme.Kit;

namespace Strivora.Game.Store;

/// <summary>The store's page: the stacks in a row that scrolls sideways, over a button for each of them.</summary>
internal static class ShopLayout
{
    private const float SignpostHeight = 54;

    // The stacks' outlines and shadows must not be cut off by the scroll view.
    private const float Overhang = 8;

    public static Page<ShopPage> Build()
    {
        var promotions = new PromotionController();
        var stacks = Row(0, Row(Metrics.Gap).Named("Promotions").Pad(Metrics.Gap, 0).With(promotions))
            .Named("Stacks").Pad(Metrics.Gap, Overhang);
        var scroll = ScrollSideways(stacks)
            .Fill(-Metrics.Margin, -Overhang, -Metrics.Margin, SignpostHeight + Overhang);
        var page = new ShopPage
        {
            sliceScrollRect = scroll.Node.Attach(new SliceScrollRect()),
            categoryPanel = stacks.Attach(new ShopCategoryPanel { promotions = promotions }),
            confirmation = Confirmation(),
            signposts = Row(Metrics.Gap).Named("Signposts").Along(Alignment.Bottom, SignpostHeight),
        };

        return Page("shop", Headline("shop"), page, Stack(scroll, page.signposts), BackdropShape.Violet)
            .Add(page.confirmation).AsPage(page);
    }

    public static Node Signpost(StackSign sign, Action clicked) =>
        Button(Palette.Button, clicked, Picture(sign.PictureKey).Size(38), Text(sign.TitleKey, 21))
            .Named(sign.TitleKey).Height(SignpostHeight).Grow();

    private static PurchaseConfirmationPanel Confirmation()
    {
        // The copy of the item shows no price tag of its own: the one price on the dialog is on the button that pays it.
        var price = Amount(Picture().Size(32).As(out var currency), Text(size: 24).Named("Price").As(out var priceText))
            .Pad(new Padding(6, 0, 14, 0)).Height(42).OnPill();
        var buy = Button(Palette.Gold, clicked: null, Headline("buyItem", 32), price).Named("buyItem").Height(74)
            .MinWidth(240).Shortcut(Key.Enter);
        var panel = new PurchaseConfirmationPanel
        {
            itemSlot = Stack().Height(290).Untouchable(),
            buyButton = buy,
            buyCurrency = currency,
            buyPrice = priceText,
            saveToHistory = true,
        };
        buy.Clicked += panel.ButtonPurchase;
        Dialog(
            "purchaseConfirmation",
            Headline("confirmPurchase", 32),
            panel,
            Column(Metrics.Margin, panel.itemSlot, buy),
            PurchaseConfirmationPanel.Back,
            width: 460);
        return panel;
    }
}
