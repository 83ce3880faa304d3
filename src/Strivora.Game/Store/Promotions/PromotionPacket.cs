/*
 * Runs one promotion's card from filling to removal. FillData checks that the promotion still
 * applies, starts the countdown if it has a time limit, adds the rewards and then checks the uses
 * left. Every way of ending goes through OfferFinished, which destroys the card but leaves the
 * store's list of active keys alone.
 */
using Strivora.Game.Session;
using Strivora.Toolkit.Data;
using Strivora.Toolkit.Texts;

namespace Strivora.Game.Store.Promotions;

/// <summary>The card of one promotion: its rewards, its time and its uses. It goes when any of those runs out.</summary>
internal sealed class PromotionPacket : Component
{
    public required Node contentRect;
    public required Node buyLimitObject;
    public required Label buyLimitLeftCount;
    public required Node timerObject;
    public required Label timerText;

    private TimeSpan remainingTime;

    public string promotionKey { get; private set; } = "";

    private static StoreManager Store => MainUser.Instance.storeManager;

    public void FillData(string promotionKey)
    {
        this.promotionKey = promotionKey;
        if (!PromotionTables.IsActive(promotionKey) || !Store.CheckPromotion(promotionKey))
        {
            OfferFinished();
            return;
        }

        // False means that the promotion has no time to show, so the timer is hidden and no
        // countdown starts.
        timerObject.Active = Store.GetPromotionRemainingTime(promotionKey, out remainingTime);
        if (timerObject.Active)
        {
            timerText.Text = remainingTime.ToRemainingTimeString();
            CallRepeatedly(CountDown, 1, 1);
        }

        // This only adds rows, so a card should be filled once; PromotionController makes a new
        // card each time.
        ShowItems();
        CheckBuyCountFilter();
    }

    /// <summary>
    /// Reads the used count afresh, so it can be called again after a use.
    /// </summary>
    public void CheckBuyCountFilter()
    {
        // Without such a filter the default tuple has a null row, which stands for no limit.
        var (_, limit) = PromotionTables.Filters(promotionKey)
            .FirstOrDefault(filter => filter.Type == StoreManager.FilterType.BuyLimit);
        buyLimitObject.Active = limit is not null;
        if (limit is null)
            return;

        // With a limit of 3 and 1 use, 2 are left; at 3 uses the result is 0 and the card goes.
        var left = limit.GetValue<int>("count") - Store.GetPromotionUsedCount(promotionKey);
        SetBuyCount(left);
        if (left <= 0)
            OfferFinished();
    }

    private void ShowItems()
    {
        foreach (var (type, index) in PromotionTables.Items(promotionKey))
        {
            var item = PromotionLayout.Item();
            contentRect.AddChild(item);
            item.FillData(type, index);
        }
    }

    private void SetBuyCount(int count) => buyLimitLeftCount.Text = Language.Format("limitedOfferLastCount", count);

    private void OfferFinished() => Node.Destroy();

    private void CountDown()
    {
        // Tested before subtracting, so zero is shown for one tick: from 2 seconds the calls show
        // 1, then 0, and the third ends the offer.
        if (remainingTime <= TimeSpan.Zero)
        {
            timerText.Text = Language.Translate("promotionFinished");
            OfferFinished();
            return;
        }

        remainingTime -= TimeSpan.FromSeconds(1);
        timerText.Text = remainingTime.ToRemainingTimeString();
    }
}
