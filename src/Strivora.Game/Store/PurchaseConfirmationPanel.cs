using Strivora.Game.Store.Items;
using Strivora.Game.Theme.Parts;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Store;

/// <summary>Asks before a purchase, showing a copy of the item. That copy makes the purchase.</summary>
internal sealed class PurchaseConfirmationPanel : Widget
{
    public required Node itemSlot;
    public required KitButton buyButton;
    public required Image buyCurrency;
    public required Label buyPrice;

    private ShopItemDisplay? itemDisplay;
    private string category = "";

    public void Open(string categoryName, int index)
    {
        Open();
        category = categoryName;
        itemDisplay?.Node.Destroy();
        itemDisplay = StoreResources.SpawnItem(categoryName, itemSlot).Fill();
        itemDisplay.FillData(index);
        itemDisplay.HidePriceTag();
        buyCurrency.Sprite = itemDisplay.Currency;
        buyPrice.Text = itemDisplay.PriceText;
        ShowAffordable();
    }

    public void ButtonPurchase()
    {
        // The copy is taken out of the dialog's hands first: closing the dialog throws its copy away, at once or at
        // the end of its motion, and the purchase must not wait for either.
        if (itemDisplay is not { } item)
            return;

        itemDisplay = null;
        Back();
        item.Purchase();
        item.Node.Destroy();
    }

    public static void Back() => PageHistory.Back();

    /// <summary>Closes the question if it is about an item of a category.</summary>
    public void Withdraw(string categoryName)
    {
        if (!IsOpen || category != categoryName)
            return;

        // With another popup over this one, a step back would close that instead.
        if (PageHistory.Current?.histories[^1].openList.Contains(this) == true)
            Back();
        else
            Close();
    }

    protected override void OnFrame()
    {
        if (itemDisplay is not null)
            ShowAffordable();
    }

    protected override void OnChangedState(WidgetState state)
    {
        if (state != WidgetState.EndClose)
            return;

        itemDisplay?.Node.Destroy();
        itemDisplay = null;
    }

    // A price that cannot be paid greys the button out; a click still says what is missing.
    private void ShowAffordable() => buyButton.Color = itemDisplay?.IsShort == true ? Palette.Slate : Palette.Gold;
}
