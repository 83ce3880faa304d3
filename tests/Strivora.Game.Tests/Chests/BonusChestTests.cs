/*
 * Plays through the offer to buy a chest that found no free slot: bought, put off for lack of
 * diamonds, refused or lost. Offer sets the scene for each test by naming the chest on both sides
 * and loading the menu again, which opens the page. IsOnOffer then tells whether the device still
 * holds the offer.
 */
using Strivora.Game.Scenes;
using Strivora.Game.Session;
using Strivora.Toolkit.Dialogs;

namespace Strivora.Game.Tests.Chests;

public sealed class BonusChestTests
{
    private const string Page = "pages/bonusChest";

    private static bool IsOnOffer => MainUser.Instance.chestManager.bonusTimerChestSchema is not null;

    /// <summary>Comes back to the menu as from a match whose chest found no slot.</summary>
    internal static void Offer(GameDriver game, string key)
    {
        // The account and the device must name the same chest, so that a purchase made on the
        // device matches what the account has on offer.
        game.EditAccount(state => state.BonusChestKey = key);
        MainUser.Instance.chestManager.SetBonusRewardChest(game.Tables.Chests.Timer[key]);
        // Loading the menu again is what brings the page up, so the chest has to be set before
        // this.
        SceneLoadingPage.m.LoadLevel(GameScene.Menu.Index);
        game.WaitFor(Page);
        game.Settle();
    }

    [Fact]
    public void The_bonus_chest_is_bought_for_its_whole_wait()
    {
        using var game = GameDriver.AtHome();
        Assert.False(game.IsOpen(Page));
        Offer(game, "woodenChest");
        Assert.Equal("x2", game.TextOf("bonusChest/Price"));

        game.Click("bonusChest/Buy");
        game.ClickThroughRewards();

        Assert.False(game.IsOpen(Page));
        // The account starts with 20 diamonds, and the price of 2 leaves 18.
        Assert.Equal("18", game.TextOf("treasures/Diamonds"));
        game.AssertFreshLoginAgrees();
    }

    [Fact]
    public void Without_the_diamonds_the_player_is_sent_to_the_shop_and_the_offer_waits()
    {
        using var game = GameDriver.AtHome();
        Offer(game, "magicChest");

        game.Click("bonusChest/Buy");
        game.Click("messageBox/ok");
        game.WaitFor(MenuPages.Shop);
        // The trip to the shop must not end the offer: the page comes back on return, and only the
        // dismissal clears it.
        game.Click("shop/Back");
        game.WaitFor(Page);
        game.Click("bonusChestDismiss");

        Assert.False(IsOnOffer);
        Assert.DoesNotContain("OnOpenBonusChest", game.Sent);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_purchase_that_fails_costs_nothing_and_ends_the_offer(bool isLost)
    {
        using var game = GameDriver.AtHome();
        Offer(game, "woodenChest");
        // Set up only now, after the offer is in place, so that it meets the purchase itself.
        if (isLost)
            game.LoseRequest("OnOpenBonusChest");
        else
            game.Refuse("OnOpenBonusChest");

        game.Click("bonusChest/Buy");
        game.WaitForText("onError");

        Assert.False(IsOnOffer);
        // The waiting dialog must close on a failure as well, or it would stay over the menu.
        Assert.False(WaitingNormal.Instance.IsOpen);
        game.AssertFreshLoginAgrees();
    }
}
