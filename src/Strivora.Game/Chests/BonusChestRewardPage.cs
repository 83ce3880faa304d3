/*
 * Brings up the offer through an event on the home page that OnStart registers. Open stores and
 * shows the price, and the player's answer then goes through ButtonOpen or ButtonDissmis, which
 * both log the choice and close the page.
 */
using Strivora.Engine.Services;
using Strivora.Game.Scenes;
using Strivora.Game.Session;
using Strivora.Game.Theme.Parts;
using Strivora.Toolkit.Data;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Chests;

/// <summary>Offers the chest for which no slot was free, for diamonds, whenever the home page opens.</summary>
internal sealed class BonusChestRewardPage : Widget
{
    public required Image chestImage;
    public required Label chestNameText;
    public required Label openPrizeText;
    public required KitButton openButton;

    /// <summary>
    /// Set in Open and passed on by ButtonOpen, so the price paid is the one that was shown.
    /// </summary>
    private int gemCost;

    private static ChestManager Chests => MainUser.Instance.chestManager;

    /// <summary>Opens only while a bonus chest is on offer.</summary>
    public override void Open()
    {
        // Returning before the base call keeps the page closed when there is nothing to offer.
        if (Chests.bonusTimerChestSchema is not { } bonusChestSchema)
            return;

        base.Open();
        gemCost = Chests.chestFixedValues.BonusPrice(bonusChestSchema);
        chestImage.Sprite = ChestArt.Closed(bonusChestSchema.key);
        chestNameText.Text = Language.Translate(bonusChestSchema.key);
        openPrizeText.Text = $"x{gemCost}";
        PriceShortfall.OnButton(openButton, openPrizeText, gemCost, PriceShortfall.Diamonds);
    }

    public void ButtonOpen()
    {
        Chests.OpenBonusChest(gemCost);
        Device.Analytics.LogEvent("takeBonusRewardChest");
        Close();
    }

    public void ButtonDissmis()
    {
        // An offer left standing would bring the page up again the next time home opens.
        Chests.SetBonusRewardChest(null);
        Device.Analytics.LogEvent("dismissBonusRewardChest");
        Close();
    }

    protected override void OnStart()
    {
        base.OnStart();
        MenuPages.Home.Widget?.AddEvent(WidgetState.EndOpen, Open);
    }
}
