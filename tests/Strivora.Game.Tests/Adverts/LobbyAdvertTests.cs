/*
 * Watches the last lobby advert of an account in a driven game, then repeats its reward and shows
 * an advert without a grant. Gold, the remaining count and the requests sent must all look as they
 * did after the first payment.
 */
using Strivora.Game.Adverts;
using static Strivora.Game.Tests.Store.Shopping;

namespace Strivora.Game.Tests.Adverts;

public sealed class LobbyAdvertTests
{
    [Fact]
    public void The_last_banked_advert_pays_once_however_often_its_reward_is_told()
    {
        using var game = GameDriver.AtHome(new GameSetup { Account = state => state.Account.remainingRewarded = 1 });
        // Read before the advert, so the final sum has room for exactly one payment.
        var gold = game.Account.gold;
        game.WaitForAdvertToLoad();
        game.Click("LobbyAdvert/Watch");
        game.WatchAdvert();
        game.ClickThroughRewards();

        // The provider tells of the same reward again, and the console shows an advert with no grant of its own.
        MaxManager.instance.OnRewardReceived("tip", 1);
        game.WaitForAdvertToLoad();
        MaxManager.ShowRewarded(null);
        game.WatchAdvert();
        game.Settle();

        Assert.Equal(gold + AdvertisementManager.fixedValues.lobbyRewardedGold, game.Account.gold);
        Assert.Equal(0, game.Account.remainingRewarded);
        Assert.Single(game.Sent, "WatchRewardedEnd");
        game.AssertFreshLoginAgrees();
    }
}
