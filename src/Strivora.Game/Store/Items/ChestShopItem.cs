/*
 * Shows a chest on a store card and answers a click by opening the chest's details with its table
 * row, index and price. The base class's FillData sets the index before it calls Fill, and both
 * the click and Purchase rely on that index afterwards.
 */
using Strivora.Game.Chests;
using Strivora.Game.Session;
using Strivora.Model.Store;
using Strivora.Toolkit.Data;

namespace Strivora.Game.Store.Items;

/// <summary>A chest for diamonds. It opens the chest's details, where the buy button is.</summary>
internal sealed class ChestShopItem(ItemParts parts, MiniBanner miniBanner) : ShopItemDisplay(parts)
{
    /// <summary>
    /// Looked up afresh on each access, so it follows the current index.
    /// </summary>
    private ChestPack Pack => GameData.Store.Chests[index];

    public override void ButtonClick() =>
        ChestInfoPanel.Find()?.Open(GameData.Tables.Chests.Shop[Pack.chestKey], index, Pack.price);

    public override void Purchase() => MainUser.Instance.storeManager.TakeAChest(index);

    protected override void Fill()
    {
        miniBanner.ShowBonus(Pack.info);
        ShowPrice(Pack.price, PriceShortfall.Diamonds);
        nameText.Text = Language.Translate(Pack.chestKey);
        itemIconImage.OverrideSprite = ShopPage.GetChestSprite(Pack.chestKey);
    }
}
