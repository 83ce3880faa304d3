using Strivora.Game.Store.Items;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Store;

/// <summary>Asks before a purchase, showing a copy of the item. That copy makes the purchase.</summary>
internal sealed class PurchaseConfirmationPanel : Widget
{
    public required Node itemSlot;

    private ShopItemDisplay? itemDisplay;
    private string category = "";

    public void Open(string categoryName, int index)
    {
        Open();
        category = categoryName;
        itemDisplay?.Node.Destroy();
        itemDisplay = StoreResources.SpawnItem(categoryName, itemSlot).Fill();
        itemDisplay.FillData(index);
    }

    public void ButtonPurchase()
    {
        Back();
        itemDisplay?.Purchase();
    }

    public static void Back() => GetWidget("pages")?.widgetHistory?.Back();

    /// <summary>Closes the question if it is about an item of a category.</summary>
    public void Withdraw(string categoryName)
    {
        if (!IsOpen || category != categoryName)
            return;

        // With another popup over this one, a step back would close that instead.
        if (GetWidget("pages")?.widgetHistory?.histories[^1].openList.Contains(this) == true)
            Back();
        else
            Close();
    }

    protected override void OnChangedState(WidgetState state)
    {
        if (state != WidgetState.EndClose)
            return;

        itemDisplay?.Node.Destroy();
        itemDisplay = null;
    }
}
