/*
 * Plays one account through a chain of stages and keeps a Mirror of what the player should own by
 * then. Each stage sends requests through Player and applies the same change to the mirror, using
 * the tables' own rules or the contents of the reply. After a stage the mirror is checked against
 * a new login and replaced by the one that login yields. The stages build on each other's chests,
 * diamonds and dates, so their order matters.
 */
using Strivora.Model.Characters;
using Strivora.Model.Chests;
using Strivora.Model.Matches;
using Strivora.Model.Store;
using static Strivora.Server.Tests.Support.TestServer;

namespace Strivora.Server.Tests;

/// <summary>One player's first weeks. After every stage a fresh login must show what the replies have said.</summary>
public sealed class JourneyTests : IDisposable
{
    private const string Device = "traveller";

    private readonly TestServer server = new(tutorial: true);
    /// <summary>
    /// Replaced at every check, and its player with it. Use the Player property and do not hold on
    /// to a player across a check.
    /// </summary>
    private Mirror me;

    public JourneyTests() => me = new Mirror(server, server.Login(Device, state => state.Account.diamond = 5000));

    private TestPlayer Player => me.Player;

    public void Dispose() => server.Dispose();

    [Fact]
    public void A_fresh_login_agrees_with_the_replies_after_every_stage()
    {
        Action[] stages =
        [
            FinishTutorial, PlayEveryMode, OpenWonChests, SpendEnergy, Shop, WatchAdverts, BuyOffers, ChangeProfile,
            UpgradeToTheTop, Shop, ReturnForAWeek, EndSeason,
        ];
        foreach (var stage in stages)
        {
            stage();
            me = me.CheckAgainstNewLogin();
        }

        // A refused request can leave server and mirror in agreement, so the log is searched as
        // well.
        Assert.DoesNotContain(server.Log, entry => entry.Line.Contains("refused", StringComparison.Ordinal));
    }

    private void FinishTutorial()
    {
        var chest = me.CollectChests.Single(chest => chest.key == ChestKeys.Tutorial);
        me.TakeChest(Player.Get("chestManager", "OnOpenCollectChest", chest.id));
        me.CollectChests.Remove(chest);
        Upgrade(me.Current);
        me.Play(MatchResult.win, goals: 2, isMvp: true);
    }

    private void PlayEveryMode()
    {
        foreach (var mode in Tables.Modes)
        {
            Player.TellLobby("OnChangeLobbyMode", mode.ID);
            // Only the server hears of the change through TellLobby, so the mirror has to be told
            // separately before it plays.
            me.Mode = mode;
            foreach (var result in Enum.GetValues<MatchResult>())
                me.Play(result, goals: 1, isMvp: result != MatchResult.lose);
        }

        // No other player has logged in to this server, so the first place is certain.
        Assert.Equal(1, me.Rank);
    }

    private void OpenWonChests()
    {
        var prices = Tables.Chests.FixedValues;
        // The matches of the previous stage must have filled every timer slot. That is why the
        // next win brings no timer chest, only a key for a bonus chest that costs diamonds.
        Assert.Equal(prices.timerChestSlotCount, me.TimerChests.Count);
        var rewards = me.Play(MatchResult.win);
        Assert.Null(rewards.rewardTimerChest);
        me.TakeChest(Player.Get("chestManager", "OnOpenBonusChest"));
        me.Account.diamond -= prices.BonusPrice(Tables.Chests.Timer[rewards.rewardChestKey ?? ""]);

        // One chest is opened early and one on time. With a wait of ten hours, the first round
        // passes four and pays for the remaining six, and the second passes all ten and pays the
        // price for no time left.
        foreach (var waited in (double[])[0.4, 1.0])
        {
            var chest = me.TimerChests[0];
            chest.finishTime = Player.Get("chestManager", "OnBeginTimerChest", chest.id).ReadDateTime();
            server.Pass((chest.finishTime - server.Now) * waited);
            // The price depends on the time still left, so it is taken after the clock has moved
            // and before the chest is opened.
            me.Account.diamond -= prices.OpenNowPrice(chest.finishTime - server.Now);
            me.TakeChest(Player.Get("chestManager", "OnOpenTimerChest", chest.id));
            me.TimerChests.Remove(chest);
        }

        // Opened chests stay in the list here, because removing one inside the foreach would make
        // the loop throw.
        foreach (var chest in me.CollectChests)
        {
            Assert.True(chest.TryOpen(Tables.Chests.Collect[chest.key]));
            me.TakeChest(Player.Get("chestManager", "OnOpenCollectChest", chest.id));
        }

        me.Account.currentCharacterKey = me.Characters.Keys.Last();
        Player.Get("characterManager", "OnSelectCharacter", me.Account.currentCharacterKey);
    }

    private void SpendEnergy()
    {
        var energy = Tables.Energy;
        while (me.Current.energy > energy.maxEnergy / 3)
            me.Play(MatchResult.draw);

        // One and a half intervals leave a part of an interval over, which server and mirror have
        // to treat alike.
        server.Pass(TimeSpan.FromSeconds(energy.reloadEnergyInterval * 1.5));
        me.Refill();
        Player.Ask("energyManager", "WatchAdForEnergy");
        Assert.True(energy.TryRefillByAdvert(me.Current, server.Now));
        // An extra check in mid-stage, so that the refill and the advert are compared before
        // FillEnergy changes the same energy again.
        me = me.CheckAgainstNewLogin();

        Player.Ask("energyManager", "FillEnergy");
        Assert.True(energy.TryFill(me.Account, me.Current));
    }

    private void Shop()
    {
        // Index pairs each pack with its row number, which is how the server is told what to sell.
        foreach (var (row, pack) in Shipped.Store.Gold.Index())
        {
            var totals = Player.Get("storeManager", "OnTakeAGoldPacket", row);
            me.Account.gold += pack.count;
            Paid(pack.price, totals);
        }

        foreach (var (row, pack) in Shipped.Store.Chests.Index())
        {
            var reply = Player.Get("storeManager", "OnTakeAChest", row);
            // The reply holds the chest first and the totals after it, and reading moves on
            // through the packet, so TakeChest must come before Paid.
            me.TakeChest(reply);
            Paid(pack.price, reply);
        }

        // Whatever was bought has to be in the mirror before this is called, since both totals are
        // compared after the price is taken off. They are read as diamonds, then gold.
        void Paid(int price, Packet totals)
        {
            me.Account.diamond -= price;
            me.Purchases++;
            Assert.Equal((me.Account.diamond, me.Account.gold), (totals.ReadInt32(), totals.ReadInt32()));
        }
    }

    private void WatchAdverts()
    {
        Player.Ask("advertisementView", "WatchRewardedEnd");
        Assert.True(Tables.Adverts.TryPayRewarded(me.Account));

        foreach (var (row, item) in Shipped.Store.VideoRewards.Index())
        {
            // The advert must already be ready, or the server would have reason to refuse it. The
            // next ready time is then reckoned from the server's clock.
            Assert.True(me.ReadyTimes[row] < server.Now);
            var reply = Player.Get("storeManager", $"OnTakeA{item.categoryKey}PacketByAdvertisement", row);
            me.ReadyTimes[row] = item.NextReadyTime(server.Now);
            me.Account.gold += item.Kind == RewardType.Gold ? item.count : 0;
            me.Account.diamond += item.Kind == RewardType.Diamond ? item.count : 0;
            if (item.Kind == RewardType.Chest)
                me.TakeChest(reply);
        }
    }

    private void BuyOffers()
    {
        // The passing day brings the push with the offers that this stage buys from, and Pass puts
        // it into the mirror.
        PassADay();
        server.Pass(TimeSpan.FromSeconds(5));
        foreach (var (index, pack) in me.Offer.CharacterOffers.Index())
        {
            Player.Get("DailyCharacterOffer", "OnTakeACharacterOffer", index);
            me.Account.gold -= pack.Prize;
            me.Purchases++;
            Took(pack);
        }

        Player.Get("DailyCharacterOffer", "OnTakeACharacterOfferViaWatchAdvertisement");
        Took(Assert.IsType<CharacterCardOfferModel>(me.Offer.AdvertisementOffer));

        // Twice, so that the second time the character is owned.
        foreach (var offer in Shipped.SpecialOffers.Concat(Shipped.SpecialOffers))
        {
            var reply = Player.Get("SpecialCharacterOffer", "OnBuy", offer.characterKey);
            // The assignment inside the assertion charges the mirror and yields the new balance.
            // The balance is also the first value in the reply, so it is read before the
            // character.
            Assert.Equal(me.Account.diamond -= offer.prizeAsDiamond, reply.ReadInt32());
            me.TakeCharacter(reply, offer.cardCount);
            me.Purchases++;
        }

        void Took(CharacterCardOfferModel pack)
        {
            pack.IsAvaliable = false;
            Tables.Characters.GrantCards(me.Account, me.Characters[pack.CharacterKey], pack.CardCount);
        }
    }

    private void ChangeProfile()
    {
        // The names hold letters outside ASCII, then a quote, a bracket and dashes. Only the
        // second is still in place when the stage ends, so the new login confirms that one.
        foreach (var name in (string[])["Çağrı", "Robert'); --"])
        {
            Player.Get("socialManager", "OnEditNickname", name);
            Tables.FixedValues.Rename(me.Account, name);
        }

        me.Account.avatarID = 7;
        Player.Get("socialManager", "OnUpdateAvatarIcon", me.Account.avatarID);
    }

    private void UpgradeToTheTop()
    {
        // The edit gives gold and cards that the old mirror knows nothing of, so a new mirror is
        // made from this login.
        me = new Mirror(server, server.Login(Device, state =>
        {
            state.Account.gold = 1_000_000;
            foreach (var character in state.Characters.Values)
                character.cards = 1000;
        }));

        foreach (var character in me.Characters.Values)
        {
            // Upgrade also raises the mirror's character, and that is what ends this loop.
            while (!Tables.Characters.IsMaxLevel(character))
                Upgrade(character);
        }
    }

    private void ReturnForAWeek()
    {
        // One day more than the calendar has, so that it starts over: with seven rewards the days
        // run 0 to 6 and then 0 again.
        foreach (var day in Enumerable.Range(0, Shipped.Calendar.Count + 1).Select(n => n % Shipped.Calendar.Count))
        {
            Assert.Equal((true, day + 1), (me.IsLoginRewardOpen, me.LoginDay));
            var reward = Shipped.Calendar[day];
            var reply = Player.Get("DailyLoginReward", "OnTakeReward");
            switch (reward.Type)
            {
                case RewardType.Gold:
                    Assert.Equal(me.Account.gold += reward.Count, reply.ReadInt32());
                    break;
                case RewardType.Diamond:
                    Assert.Equal(me.Account.diamond += reward.Count, reply.ReadInt32());
                    break;
                case RewardType.Chest:
                    me.TakeChest(reply);
                    // The chest comes first in this reply, followed by gold and then diamonds, the
                    // reverse of the shop's order.
                    Assert.Equal((me.Account.gold, me.Account.diamond), (reply.ReadInt32(), reply.ReadInt32()));
                    break;
                default:
                    me.TakeCharacter(reply, reward.Count);
                    break;
            }

            // Two logins a day: the first must find the reward closed after it is taken, and the
            // second, a day later, must find the next one open.
            me = me.CheckAgainstNewLogin();
            Assert.False(me.IsLoginRewardOpen);
            PassADay();
            me = me.CheckAgainstNewLogin();
        }
    }

    private void EndSeason()
    {
        Pass(TimeSpan.FromSeconds(Tables.Ladder.FixedValues.seasonDuration));
        // The prize depends on the cups held at the season's end, so it is worked out before the
        // reply's new score overwrites them.
        var (gold, diamonds) = Tables.Ladder.SeasonPrize(me.Account.score, Player.TakePush("OnEndSeason").ReadInt32());
        me.Account.score = Player.Ask("leagueManager", "OnTakeSeasonRewards").ReadInt32();
        me.Account.gold += gold;
        me.Account.diamond += diamonds;

        var season = Player.Client.StateOf("leagueManager");
        (me.Rank, me.Account.seasonID) = (season.ReadInt32(), season.ReadInt32());
        // Rank 0 means no place on the new board, as no match has been played in season 2.
        Assert.Equal((0, 2), (me.Rank, me.Account.seasonID));
    }

    private void PassADay() => Pass(TimeSpan.FromDays(1));

    /// <summary>
    /// The wait must reach a new day, because the push with the new offers is taken without asking
    /// whether there is one.
    /// </summary>
    private void Pass(TimeSpan atLeastADay)
    {
        server.Pass(atLeastADay);
        me.Offer = Player.TakePush("OnUpdateOffer").ReadRequired<DailyCharacterOfferModel>();
    }

    private void Upgrade(CharacterInfo character)
    {
        Player.Get("characterManager", "OnUpgradeCharacter", character.key);
        Tables.Characters.LevelUp(me.Account, character);
    }
}
