using Strivora.Game.Session;
using Strivora.Toolkit.Texts;

namespace Strivora.Game.Chests;

/// <summary>Buys a chest of the store.</summary>
internal sealed class ChestBuyButton : ChestActionButton
{
    public required SmartText prizeText;

    private int index;
    private int prize;
    private PriceShortfall? shortfall;

    public void Open(int index, int prize)
    {
        (this.index, this.prize) = (index, prize);
        Open();
        prizeText.GetValue(0).Set(prize);
        shortfall ??= Node.Attach(new PriceShortfall
        {
            onChanged = isShort => prizeText.text.Color = isShort ? Palette.Red : Palette.White,
        });
        shortfall.Follow(prize, PriceShortfall.Diamonds);
    }

    public void ButtonClick()
    {
        if (!CanPay(prize, "insufficientDiamond"))
            return;

        LeaveDetails();
        MainUser.Instance.storeManager.TakeAChest(index);
    }
}
