/*
 * Shows an offer in the store, refreshes its time by a repeated call, and opens the offer's page
 * on a click. FillDatas stores the model that the clock and the click read, so it has to run
 * before either.
 */
using Strivora.Engine.Services;
using Strivora.Game.Session;
using Strivora.Model.Store;

namespace Strivora.Game.Store.SpecialOffers;

/// <summary>The card of a special offer in the store. It opens the offer's page.</summary>
internal sealed class CharacterOfferShopItem(OfferView view) : Component, ISpecialCharacterOfferItem
{
    private SpecialCharacterOfferModel model = new();

    public void FillDatas(SpecialCharacterOfferModel model)
    {
        this.model = model;
        view.Show(model);
        view.ShowRemaining(CalculateRemainingTime());
        CallRepeatedly(CountDown, 1, 1);
    }

    public void Click()
    {
        CharacterOfferPanel.Find()?.Open(model);
        Device.Analytics.LogEvent("ClickSpecialCharacter", ("key", model.characterKey));
    }

    private TimeSpan CalculateRemainingTime() => model.endDate - MainUser.Instance.Now;

    private void CountDown()
    {
        // When the time is up or the player owns the character, the label keeps its last value;
        // the card is not removed here.
        var remaining = CalculateRemainingTime();
        if (remaining > TimeSpan.Zero && !MainUser.Instance.storeManager.specialCharacterOffer.IsHasThatCharacter(model))
            view.ShowRemaining(remaining);
    }
}
