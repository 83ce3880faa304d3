/*
 * Shows one offer, sells it for diamonds, and closes itself when the time runs out. Open stores
 * the offer first, because the countdown and the buy button read it from the field. The widget's
 * states then drive the rest: the clock runs from the end of opening to the start of closing.
 * Closing goes through Back, which also lets the event queue go on.
 */
using Strivora.Engine.Services;
using Strivora.Game.Characters;
using Strivora.Game.Home;
using Strivora.Game.Scenes;
using Strivora.Game.Session;
using Strivora.Model.Store;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Store.SpecialOffers;

/// <summary>The page of one special offer, opened from the store or once a day as a popup of the home page.</summary>
internal sealed class CharacterOfferPanel : Widget
{
    public required OfferView view;
    public required SkillsController skills;

    private SpecialCharacterOfferModel offer = new();

    private static SpecialCharacterOffer Offers => MainUser.Instance.storeManager.specialCharacterOffer;

    private TimeSpan Remaining => offer.endDate - MainUser.Instance.Now;

    public static CharacterOfferPanel? Find() => MenuPages.CharacterOffer.Find();

    public static void Back()
    {
        PageHistory.Back();
        EventQueue.StartNextEvent();
    }

    public void Open(SpecialCharacterOfferModel offer)
    {
        // A second call must not swap the offer under a page that is already up.
        if (IsOpen)
            return;

        this.offer = offer;
        skills.FillData(GameData.Tables.Characters[offer.characterKey]);
        view.Show(offer);
        view.ShowRemaining(Remaining);
        Open();
    }

    public void OpenAsPopup()
    {
        // With no offer left the queue has to be moved on here, since no page opens whose Back
        // would do it.
        if (Offers.GetModels() is not [var first, ..])
        {
            EventQueue.StartNextEvent();
            return;
        }

        Open(first);
        Offers.UpdateLastPopupDate();
    }

    public void ButtonBuy()
    {
        // The callback runs after the server's reply, when the field may already hold another
        // offer, so it captures these copies.
        var (key, count) = (offer.characterKey, offer.cardCount);
        if (MainUser.Instance.treasureManager.IsDiamondEnough(offer.prizeAsDiamond))
        {
            Offers.Buy(key, () => StoreScreens.ShowCards(key, count));
            Device.Analytics.LogEvent("PurchaseSpecialCharacter", ("key", key));
            Back();
        }
        else
        {
            StoreScreens.Toast("insufficientDiamond");
            Back();
            ShopPage.instance?.OpenDiamondTab();
        }
    }

    protected override void OnChangedState(WidgetState state)
    {
        if (state == WidgetState.EndOpen)
        {
            CallRepeatedly(CountDown, 1, 1);
        }
        else if (state == WidgetState.BeginClose)
        {
            // A tick during the closing could find the time over and call Back a second time.
            CancelCalls(nameof(CountDown));
            skills.ClosePopups();
        }
        else if (state == WidgetState.EndClose)
        {
            // The figure stays until the page has finished closing, so that it does not vanish
            // from a page still in sight.
            view.RemoveFigure();
        }
    }

    private void CountDown()
    {
        if (Remaining <= TimeSpan.Zero)
            Back();
        else
            view.ShowRemaining(Remaining);
    }
}
