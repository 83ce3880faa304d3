using Strivora.Core.Timing;
using Strivora.Engine.Services;
using Strivora.Game.Session;
using Strivora.Game.Theme.Parts;
using Strivora.Toolkit.Texts;

namespace Strivora.Game.Chests;

/// <summary>Skips the rest of a running timer for diamonds, and counts the time and the price down.</summary>
internal sealed class ChestOpenNowButton : ChestActionButton
{
    public required SmartText remainingTimeSmartText;
    public required Label costDiamondText;

    /// <summary>The clock with the remaining time, which goes when none is left.</summary>
    public required Node countdown;

    private TimerChestClient? timerChest;
    private int shownSeconds;

    public void Open(TimerChestClient chest)
    {
        timerChest = chest;
        Open();
        FillDatas(chest);
    }

    public void ButtonOpenNow()
    {
        if (timerChest is null)
            return;

        var price = timerChest.GetDiamondCost();
        if (!CanPay(price, "deficientGemForChest"))
            return;

        Chests.OpenTimerChest(timerChest);
        Device.Analytics.LogEvent("takeTimerChestViaDiamond", ("diamondCost", price));
        LeaveDetails();
    }

    protected override void OnFrame()
    {
        // At the turn of the chest's second, not a second after opening: the slot below turns at the same moment.
        if (timerChest is not null && timerChest.SecondsLeft != shownSeconds)
            FillDatas(timerChest);
    }

    private void FillDatas(TimerChestClient chest)
    {
        var seconds = shownSeconds = chest.SecondsLeft;
        countdown.Active = seconds > 0;
        remainingTimeSmartText.GetValue(0).Set(seconds);
        var price = chest.GetDiamondCost();
        costDiamondText.Text = $"{price}";
        PriceShortfall.OnButton(Node.Get<KitButton>(), costDiamondText, price, PriceShortfall.Diamonds);
    }
}
