/*
 * Drives the game from the lobby advert through each shop stack, two purchase confirmations, the
 * character offer and a video advert, taking a screenshot at every stop. The body has no assertion
 * of its own, so a case fails only when one of the driver's calls does.
 */
using Strivora.Engine.Timing;
using static Strivora.Game.Tests.Store.Shopping;

namespace Strivora.Game.Tests.Store;

public sealed class ShopScreensTests
{
    [Theory]
    [InlineData("English", 1280, 720)]
    [InlineData("Turkish", 1280, 720)]
    [InlineData("English", 1024, 768)]
    [InlineData("English", 2560, 1080)]
    public void Every_stack_and_dialog_fits_its_texts(string language, int width, int height)
    {
        var setup = Customer(state =>
        {
            // Customer runs this change after it has built the daily offer, so index 2, the last
            // of its three packs, exists here.
            state.VideoReadyTimes[3] = state.Account.createTime.AddHours(11.5);
            state.DailyOffer.CharacterOffers[2].IsAvaliable = false;
        });
        using var game = GameDriver.AtHome(setup with
        {
            Language = language,
            ScreenSize = new(width, height),
            Tables = tables => tables.Set("Offers", 0, "endDate", new ManualClock().GetLocalNow().DateTime.AddDays(3.5)),
        });
        game.Click("LobbyAdvert/info");
        Shoot("lobby-button");
        game.OpenShop();
        foreach (var stack in (string[])["Character", "CharacterCard", "Chest", "Gold", "Diamond"])
        {
            game.Click($"Signposts/{stack}Title");
            Shoot(stack);
        }

        game.Click("GoldItem", 2);
        Shoot("confirm-gold");
        game.Click("purchaseConfirmation/Close");
        game.Click("CardPackItem", 1);
        Shoot("confirm-cards");
        game.Click("purchaseConfirmation/Close");
        game.Click("OfferItem");
        Shoot("offer");
        game.Click("characterOfferPanel/Close");
        game.Click("GoldVideoItem");
        Shoot("advert");

        void Shoot(string name)
        {
            // File names carry language and width but not height, so each case needs its own pair
            // of those two.
            game.Run(1.5);
            game.Screenshot($"shop-{name}-{language}-{width}");
        }
    }
}
