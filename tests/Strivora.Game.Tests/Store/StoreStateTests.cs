/*
 * Checks how the store behaves when its stored or timed state is out of step: a bad pending grant
 * or popup date on the device, a daily offer that runs out while a dialog is open, and stacks
 * built before the shop is first opened. Each test prepares storage or account state before the
 * game starts, lets game time pass, and then reads both the screen and the managers behind
 * MainUser.Instance.
 */
using System.Globalization;
using Strivora.Engine.Services;
using Strivora.Game.Scenes;
using Strivora.Game.Session;
using Strivora.Game.Store;
using Strivora.Game.Store.SpecialOffers;
using Strivora.Game.Store.Stacks;
using Strivora.Game.Store.Videos;
using static Strivora.Game.Tests.Store.Shopping;

namespace Strivora.Game.Tests.Store;

/// <summary>What the store makes of what the device kept, and of an offer that the server replaces.</summary>
public sealed class StoreStateTests
{
    [Theory]
    [InlineData("99")]
    [InlineData("-1")]
    public void A_lost_grant_of_an_item_that_does_not_exist_is_forgotten_without_a_word(string stored)
    {
        // The storage is filled before the game is made, because the grant has to be there already
        // when the game starts up.
        var storage = new KeyValueStore();
        storage.SetString(PendingGrant.StorageKey, stored);
        using var game = GameDriver.AtHome(Customer() with { Storage = storage });
        game.Run(1.5);
        game.Settle();

        Assert.False(game.Storage.Has(PendingGrant.StorageKey));
        Assert.False(game.Says("sorryOnError"));
        // Forgetting must be local: the key goes, no apology shows, no request ending in
        // ByAdvertisement is sent, and gold and diamonds stay at 1000 and 300.
        Assert.DoesNotContain(game.Sent, name => name.EndsWith("ByAdvertisement", StringComparison.Ordinal));
        Assert.Equal((Gold, Diamonds), (game.Account.gold, game.Account.diamond));
    }

    [Fact]
    public void An_unreadable_date_of_the_last_offer_popup_counts_as_today_and_is_written_anew()
    {
        var storage = new KeyValueStore();
        // Hour 25 and minute 61 do not exist, so this text cannot be parsed as a date in any
        // culture.
        storage.SetString(SpecialCharacterOffer.PopupDateKey, "31.12.2026 25:61");
        using var game = GameDriver.AtHome(new GameSetup { Storage = storage });
        game.Run(1.5);
        game.Settle();

        Assert.NotNull(MainUser.Instance.storeManager.specialCharacterOffer);
        Assert.False(game.IsOpen(MenuPages.CharacterOffer));
        var rewritten = game.Storage.GetString(SpecialCharacterOffer.PopupDateKey);
        Assert.True(
            DateTime.TryParse(rewritten, CultureInfo.GetCultureInfo("en-US"), out var date),
            $"\"{rewritten}\" is no date.");
        // Closeness to the game's clock shows that the stored text was replaced by the current
        // time, not merely by something readable.
        Assert.InRange(date, game.Now.AddMinutes(-1), game.Now.AddMinutes(1));

        // A day later the popup is due.
        game.SkipTime(TimeSpan.FromDays(1));
        Assert.True(MainUser.Instance.storeManager.specialCharacterOffer.IsShowLikePopUp());
    }

    [Fact]
    public void A_replaced_daily_offer_withdraws_the_question_about_an_old_pack_and_is_shown_in_its_place()
    {
        using var game = InShop();
        game.Click("CardPackItem", 1);
        game.WaitFor("pages/shop/purchaseConfirmation");

        // The customer's offer ends five hours after the account was made, so one more second
        // carries the clock past its end with the confirmation still open.
        game.SkipTime(TimeSpan.FromHours(5) + TimeSpan.FromSeconds(1));
        game.Settle();

        Assert.False(game.IsOpen("pages/shop/purchaseConfirmation"));
        Assert.True(game.IsOpen(MenuPages.Shop));
        var offer = MainUser.Instance.storeManager.dailyCharacterOfferController;
        // The old offer would have no time left by now, so more than an hour remaining can only
        // belong to a new one.
        Assert.True(offer.GetRemainingTime > TimeSpan.FromHours(1));
        Assert.Equal(offer.CharacterOffers.Count, game.FindAll("CardPackItem").Count);
        Assert.False(game.IsShown("CardPackItem/Locked"));

        // The new pack sells at its own price.
        var pack = offer.CharacterOffers[0];
        game.Click("CardPackItem", 0);
        game.Click("purchaseConfirmation/buyItem");
        game.ClickThroughRewards();
        Assert.Equal(Gold - pack.Prize, game.Account.gold);
        game.AssertFreshLoginAgrees();
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Daily_cards_of_one_character_alone_say_why(bool ownsMore, bool isExplained)
    {
        using var game = GameDriver.AtHome(state =>
        {
            // The offer is drawn anew at the login, from the characters owned then.
            if (ownsMore)
                state.Characters["Mira"] = new(state.NextRecordId(), "Mira", 1, 0, 0);
            // An end time in the distant past makes the stored offer count as over, which forces
            // the new draw at login.
            state.DailyOffer.EndTime = DateTime.MinValue;
        });
        game.OpenShop();

        var keys = game.Find<ShopPage>().categoryPanel.characterCardCategoryItem!.Packs.Select(pack => pack.CharacterKey);
        // With Mira added two characters can appear among the packs; without her there is one, and
        // only then must the explanation show.
        Assert.Equal(ownsMore ? 2 : 1, keys.Distinct().Count());
        Assert.Equal(isExplained, game.Says("dailyCardsOneCharacter"));
    }

    [Fact]
    public void The_store_is_built_while_home_rests_and_its_first_opening_shows_those_stacks()
    {
        using var game = GameDriver.AtHome(Customer());
        var shop = game.Find<ShopPage>();
        List<StackSign> Stacks() => shop.categoryPanel.Node.FindAllInChildren<StackSign>();

        game.Run(1.2);
        // After 1.2 seconds at home nothing is built yet; the stacks must appear during the next
        // three, while the shop is still closed.
        Assert.Empty(Stacks());
        game.Run(3);
        game.Settle();
        var built = Stacks();
        Assert.NotEmpty(built);
        Assert.False(game.IsOpen(MenuPages.Shop));

        game.Click("home/shop");
        game.WaitFor(MenuPages.Shop);
        // Stacks() searches the tree again on each call, so equality with the earlier list shows
        // that opening the shop did not replace the signs.
        Assert.Equal(built, Stacks());
        Assert.Equal(built.Count, shop.signposts.Children.Count);
        game.Click("GoldItem", 0);
        Assert.True(game.IsOpen("pages/shop/purchaseConfirmation"));
    }
}
