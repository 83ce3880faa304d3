/*
 * Compares the texts of the gold and diamond counters with the account at moments when the two may
 * differ. Counters reads the screen and Amounts formats the account in the same way, so the tests
 * can compare the pairs directly. Rewards come from the shop, an advert, a chest and flying coins.
 */
using Strivora.Game.Results;
using Strivora.Game.Tests.Chests;
using Strivora.Toolkit.Particles;
using static Strivora.Game.Tests.Store.Shopping;

namespace Strivora.Game.Tests.Rewards;

/// <summary>The counters at the top of the menu follow the account, and keep a reward back until it has been shown.</summary>
public sealed class TreasureCounterTests
{
    /// <summary>
    /// Not a node path but a mark in the confirm column: it sends the test to WatchAdvert instead
    /// of a click.
    /// </summary>
    private const string Advert = "advert";

    [Theory]
    [InlineData("GoldItem", 2, "purchaseConfirmation/buyItem")]
    [InlineData("GoldVideoItem", 0, Advert)]
    [InlineData("DiamondVideoItem", 0, Advert)]
    public void A_reward_reaches_the_counters_after_its_page(string item, int index, string confirm)
    {
        using var game = InShop();
        game.WaitForAdvertToLoad();

        game.Click(item, index);
        if (confirm == Advert)
            game.WatchAdvert();
        else
            game.Click(confirm);

        game.ReadReward();
        Assert.True(game.IsOpen(RewardPage));
        // Guards the check below: had the account not changed yet, unchanged counters would prove
        // nothing.
        var gainShown = (game.Account.gold, game.Account.diamond) != (Gold, Diamonds);
        Assert.True(gainShown, "the reward is in the account while its page is up");
        Assert.Equal(("1,000", "300"), Counters(game));

        game.ClickThroughRewards();
        Assert.Equal(Amounts(game), Counters(game));
    }

    [Fact]
    public void Diamonds_paid_to_open_a_chest_early_and_its_contents_reach_the_counters()
    {
        using var game = GameDriver.AtHome(state => state.AddChest("woodenChest"));
        game.Click("timerchest0/Chest");
        game.Click("chestInfo/startTimerButton");
        game.Settle();
        // Leaves the timer unfinished, so that opening the chest now costs diamonds.
        game.SkipTime(TimeSpan.FromMinutes(2.5));

        game.Click("timerchest0/Chest");
        game.Click("chestInfo/openNowButton");
        game.ClickThroughRewards();
        game.Settle();

        Assert.Equal(Amounts(game), Counters(game));
    }

    [Fact]
    public void Gold_that_flies_in_as_coins_is_counted_once_the_first_coin_lands()
    {
        using var game = GameDriver.AtHome(state => state.Account.gold = 40);

        // The 90 is the new balance, not a gain: the counter goes from 40 to 90.
        DistributeMatchReward.AddGoldReward(90);
        game.Account.diamond += 2;
        game.Run(0.1);
        // The diamonds are already in the account, but their counter waits along with the gold
        // until the coins fly.
        Assert.Equal(("40", "20"), Counters(game));

        ParticleController.m!.Play();
        game.Run(4);
        Assert.Equal(("90", "22"), Counters(game));
    }

    private static (string Gold, string Diamonds) Counters(GameDriver game) =>
        (game.TextOf("treasures/Gold"), game.TextOf("treasures/Diamonds"));

    /// <summary>
    /// The invariant culture gives "1,000" for 1000 on every machine, whatever its regional
    /// settings.
    /// </summary>
    private static (string Gold, string Diamonds) Amounts(GameDriver game) =>
        (FormattableString.Invariant($"{game.Account.gold:n0}"), FormattableString.Invariant($"{game.Account.diamond:n0}"));
}
