using Strivora.Game.Session;
using Strivora.Game.Store.Stacks;
using Strivora.Toolkit.Texts;

namespace Strivora.Game.Store.DailyCards;

/// <summary>The stack of today's card packs, which counts down to their end and then locks them.</summary>
internal sealed class CharacterCardCategoryItem : ShopCategoryItem
{
    public required SmartText smartText;

    public IEnumerable<CharacterCardShopItem> Packs => shopItems.Cast<CharacterCardShopItem>();

    protected override int PaidCount => Offer.CharacterOffers.Count;

    protected override IEnumerable<int> VideoIndexes =>
        Offer.GetAdvertisementOffer() is null ? [] : [CharacterCardVideoReward.AdvertIndex];

    private static DailyCharacterOffer Offer => MainUser.Instance.storeManager.dailyCharacterOfferController;

    public override void FillDatas(string categoryKey)
    {
        base.FillDatas(categoryKey);
        UpdateRemainingTime();
        CallRepeatedly(UpdateRemainingTime, 1, 1);
    }

    /// <summary>Brings the packs up to date with what has been taken, won and upgraded since they were made.</summary>
    public void Refresh()
    {
        foreach (var pack in Packs)
            pack.Refresh();
    }

    private void UpdateRemainingTime()
    {
        var seconds = Offer.GetRemainingTime.TotalSeconds;
        smartText.GetValue(0).Set(seconds);
        if (seconds <= 0)
            LockAllObject();
    }

    private void LockAllObject()
    {
        foreach (var pack in Packs)
            pack.Lock();
    }
}
