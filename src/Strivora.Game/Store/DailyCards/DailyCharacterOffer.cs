/*
 * Keeps the latest daily offer and takes packs from it. The view's sync sets offerModel, and a
 * pushed update replaces it and then tells the shop page; until the first of them, whatever reads
 * Offer throws. Both ways of taking a pack meet in Take, which asks the server and changes gold
 * and cards only once the reply grants it.
 */
using Strivora.Core.Serialization;
using Strivora.Game.Rewards;
using Strivora.Game.Session;
using Strivora.Model.Store;
using Strivora.Model.Wire;
using Strivora.Network;

namespace Strivora.Game.Store.DailyCards;

/// <summary>Today's card packs: several for gold, and at most one for an advert. Each can be taken once.</summary>
internal sealed class DailyCharacterOffer
{
    /// <summary>None before the first state.</summary>
    public DailyCharacterOfferModel? offerModel;

    private readonly MainUser user;
    private readonly UserView view;

    public DailyCharacterOffer(MainUser mainUser)
    {
        user = mainUser;
        view = user.RequireView(DailyOfferWire.View, OnSync);
        view.OnMessage(DailyOfferWire.Pushes.UpdateOffer, OnUpdateOffer);
    }

    /// <summary>
    /// Reaches zero or less once the offer has ended, which is when the stack locks its packs.
    /// </summary>
    public TimeSpan GetRemainingTime => Offer.EndTime - user.Now;

    public List<CharacterCardOfferModel> CharacterOffers => Offer.CharacterOffers;

    private DailyCharacterOfferModel Offer =>
        offerModel ?? throw new InvalidOperationException("The daily offer has not arrived.");

    public CharacterCardOfferModel? GetAdvertisementOffer() => Offer.AdvertisementOffer;

    /// <summary>Buys a pack for gold. For one that has been taken, nothing is sent and nothing called.</summary>
    public void TakeACharacterOffer(int offerIndex, Action<bool>? onCallback)
    {
        var offer = CharacterOffers[offerIndex];
        // Throws before anything is sent, so callers have to check the gold first, as
        // CharacterCardShopItem.Purchase does.
        ValidateTreasuryAdequacy(offer);
        Take(offer, offer.Prize, DailyOfferWire.Requests.TakeACharacterOffer, offerIndex, onCallback);
    }

    public void TakeACharacterOfferViaWatchAdvertisement(Action<bool>? onCallback)
    {
        // Without an advert pack nothing is sent, and onCallback is not called.
        if (GetAdvertisementOffer() is { } offer)
            Take(
                offer,
                price: 0,
                DailyOfferWire.Requests.TakeACharacterOfferViaWatchAdvertisement,
                payload: null,
                onCallback);
    }

    private void ValidateTreasuryAdequacy(CharacterCardOfferModel characterOfferModel)
    {
        if (!user.treasureManager.IsGoldEnough(characterOfferModel.Prize))
            throw new InvalidOperationException("Gold is not enough");
    }

    private void Take(CharacterCardOfferModel offer, int price, string request, Packet? payload, Action<bool>? onCallback)
    {
        if (!offer.IsAvaliable)
            return;

        view.Ask(request, payload, reply =>
        {
            // A missing reply counts as a refusal: a toast is shown, nothing changes and the
            // callback gets false.
            var isGranted = reply?.ReadBool() == true;
            if (isGranted)
                Apply(offer, price);
            else
                StoreScreens.Toast("sorryOnError");
            // Runs after Apply, so a callback that redraws the card bars finds the new counts.
            onCallback?.Invoke(isGranted);
        });
    }

    private void Apply(CharacterCardOfferModel offer, int price)
    {
        offer.IsAvaliable = false;
        // The price is 0 for the advert pack, which leaves the gold as it was.
        user.account.gold -= price;
        user.characterManager.AddCards(offer.CharacterKey, offer.CardCount);
    }

    private void OnSync(Packet packet) => offerModel = packet.Read<DailyCharacterOfferModel>();

    private void OnUpdateOffer(UserMessage message)
    {
        // The model is replaced first, so that the page reads the new packs when it updates.
        OnSync(message.Packet);
        ShopPage.instance?.UpdateOffer();
    }
}
