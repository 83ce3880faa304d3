/*
 * Sells a store chest: Open keeps the row and price and shows the price, and ButtonClick later
 * checks that same price with CanPay before it leaves the details and asks the store manager for
 * the chest at that row.
 */
using Strivora.Game.Session;
using Strivora.Game.Theme.Parts;
using Strivora.Toolkit.Texts;

namespace Strivora.Game.Chests;

/// <summary>Buys a chest of the store.</summary>
internal sealed class ChestBuyButton : ChestActionButton
{
    public required SmartText prizeText;

    private int index;
    private int prize;

    public void Open(int index, int prize)
    {
        (this.index, this.prize) = (index, prize);
        Open();
        prizeText.GetValue(0).Set(prize);
        PriceShortfall.OnButton(Node.Get<KitButton>(), prizeText.text, prize, PriceShortfall.Diamonds);
    }

    public void ButtonClick()
    {
        if (!CanPay(prize, "insufficientDiamond"))
            return;

        LeaveDetails();
        MainUser.Instance.storeManager.TakeAChest(index);
    }
}
