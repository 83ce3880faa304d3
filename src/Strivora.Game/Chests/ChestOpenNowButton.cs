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

    private readonly TimerPro timerPro = new();
    private TimerChestClient? timerChest;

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
        if (timerChest is not null && timerPro.Repeat(TimeType.Second, 1))
            FillDatas(timerChest);
    }

    private void FillDatas(TimerChestClient chest)
    {
        var seconds = Math.Max(0, Math.Ceiling(chest.RemainingTime.TotalSeconds));
        countdown.Active = seconds > 0;
        remainingTimeSmartText.GetValue(0).Set(seconds);
        var price = chest.GetDiamondCost();
        costDiamondText.Text = $"{price}";
        PriceShortfall.OnButton(Node.Get<KitButton>(), costDiamondText, price, PriceShortfall.Diamonds);
    }
}
