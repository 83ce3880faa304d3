using Strivora.Engine.Services;
using Strivora.Game.Adverts;
using Strivora.Game.Session;
using Strivora.Game.Store.Items;
using Strivora.Model.Store;
using Strivora.Toolkit.Data;

namespace Strivora.Game.Store.DailyCards;

/// <summary>Today's card pack for an advert.</summary>
internal sealed class CharacterCardVideoReward(ItemParts parts, CardPackParts packParts)
    : CharacterCardShopItem(parts, packParts)
{
    /// <summary>Stands for the position that this pack does not have among those for gold.</summary>
    public const int AdvertIndex = -1;

    protected override CharacterCardOfferModel? Pack => Offer.GetAdvertisementOffer();

    public override void ButtonClick()
    {
        Device.Analytics.LogEvent("Click_CharacterRewardAd");
        if (MainUser.Instance.advertisementManager.CheckCanWatch() && isActive)
            MaxManager.ShowRewarded(Purchase);
    }

    // The offer may have been replaced during the advert: what is presented is the pack that the server gives.
    public override void Purchase()
    {
        if (!isActive || Pack is not { } pack)
            return;

        Offer.TakeACharacterOfferViaWatchAdvertisement(isGranted =>
        {
            OnTaken(pack, isGranted);
            if (isGranted)
                Device.Analytics.LogEvent("Complete_CharacterRewardAd");
        });
    }

    protected override void Fill()
    {
        base.Fill();
        ShowInPlaceOfPrice(Language.Translate("watchAd"));
    }
}
