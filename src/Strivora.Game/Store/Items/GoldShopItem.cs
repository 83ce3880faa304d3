/*
 * Shows a pack of gold on a store card and asks for confirmation when clicked. The click hands
 * over only the category and index; the confirmation panel spawns its own copy of the card from
 * them and calls Purchase on that copy.
 */
using Strivora.Game.Session;
using Strivora.Model.Store;

namespace Strivora.Game.Store.Items;

/// <summary>A pack of gold for diamonds.</summary>
internal sealed class GoldShopItem(ItemParts parts, MiniBanner miniBanner) : ShopItemDisplay(parts)
{
    private GoldPack Pack => GameData.Store.Gold[index];

    public override void ButtonClick() => ShopPage.instance?.confirmation.Open(StoreResources.Gold, index);

    public override void Purchase()
    {
        // Checked here because the grey confirmation button still accepts clicks.
        if (MainUser.Instance.treasureManager.IsDiamondEnough(Pack.price))
            MainUser.Instance.storeManager.TakeAGoldPacket(index);
        else
            StoreScreens.Toast("insufficientDiamond");
    }

    protected override void Fill()
    {
        miniBanner.ShowBonus(Pack.info);
        ShowPrice(Pack.price, PriceShortfall.Diamonds);
        nameText.Text = "x" + Grouped(Pack.count);
        itemIconImage.OverrideSprite = ShopPage.GetGoldSprite(index);
    }
}
