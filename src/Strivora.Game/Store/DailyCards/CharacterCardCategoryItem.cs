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
        ExplainOneCharacter();
        UpdateRemainingTime();
        CallRepeatedly(UpdateRemainingTime, 1, 1);
    }

    /// <summary>Brings the packs up to date with what has been taken, won and upgraded since they were made.</summary>
    public void Refresh()
    {
        foreach (var pack in Packs)
            pack.Refresh();
    }

    // Packs are only ever of characters the player owns: with one of them, every pack is of the same one, and the
    // stack says why, in a place of its own.
    private void ExplainOneCharacter()
    {
        if (shopItems.Count < 2 || Packs.Select(pack => pack.CharacterKey).Distinct().Count() > 1)
            return;

        contentRect.AddChild(StackLayout.Explanation("cards", "dailyCardsOneCharacter"));
        sizeManager.ReSize(contentRect.Children.Count);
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
