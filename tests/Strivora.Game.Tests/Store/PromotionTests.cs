/*
 * Builds a small promotion database on the stage and checks which cards the shop shows from it,
 * what they say, and how reward packets are credited. Install fills the tables, and the card test
 * then adds the promotions' keys to the store before it opens the shop. The reward test needs no
 * tables: it hands a packet to PromotionRewards and clicks through the pages that follow.
 */
using System.Globalization;
using Strivora.Core.Database;
using Strivora.Core.Serialization;
using Strivora.Engine.Scenes;
using Strivora.Game.Session;
using Strivora.Game.Store.Promotions;
using Strivora.Model.Characters;
using Strivora.Model.Store;
using Strivora.Toolkit.Data;

namespace Strivora.Game.Tests.Store;

/// <summary>Promotions, on a small database of them that the game itself never downloads.</summary>
public sealed class PromotionTests
{
    /// <summary>
    /// The shown cards are compared in this order, and Install relies on "timed" being first,
    /// because it writes that promotion's items separately.
    /// </summary>
    private static readonly string[] Everything = ["timed", "inactive", "levels", "limited", "buyers"];

    /// <summary>
    /// Levels 5 and 10 are both inside the level filter, 4 and 11 just outside. The limited
    /// promotion allows 3 uses: after 2 it still shows with 1 left, after 3 it is gone. The
    /// inactive and buyers promotions appear in no case.
    /// </summary>
    [Theory]
    [InlineData(4, 1, new[] { "timed", "limited" })]
    [InlineData(5, 0, new[] { "timed", "levels", "limited" })]
    [InlineData(10, 2, new[] { "timed", "levels", "limited" })]
    [InlineData(11, 3, new[] { "timed" })]
    public void A_card_shows_for_each_promotion_whose_filters_the_player_passes(
        byte level, byte uses, string[] shown)
    {
        using var game = GameDriver.AtHome(state => state.Account.level = level);
        var store = MainUser.Instance.storeManager;
        Install(game);
        store.activePromotionKeys.AddRange(Everything);
        if (uses > 0)
            store.promotionUsedCounts["limited"] = uses;

        Shopping.OpenShop(game);
        game.Run(1.5);
        game.Screenshot($"shop-promotions-level{level}");

        Assert.Equal(shown, Cards(game).Select(card => card.promotionKey));
        if (shown.Contains("limited"))
            Assert.Equal(Language.Format("limitedOfferLastCount", 3 - uses), Card(game, "limited").buyLimitLeftCount.Text);

        // The play time of one and a half hours ends before the promotion's own date, three days away.
        var timed = Card(game, "timed");
        Assert.True(timed.timerObject.Active);
        // The game has run for a moment since the start, so the countdown from 1.5 hours has
        // dropped just below 1h 30 and reads 1h 29.
        Assert.StartsWith($"1{Language.Translate("h")} 29", timed.timerText.Text, StringComparison.Ordinal);
        var entries = timed.contentRect.Children.Select(entry => entry.Get<PromotionItem>()).ToList();
        // Entries follow the rows of timedItems: 500 gold, a chest with no count, 10 cards of one
        // character and a pack of 5.
        Assert.Equal(["x500", "", "x10", "x5"], entries.Select(entry => entry.countText.Text));
        Assert.Equal(["Varro", Language.Translate("Elite")], entries[2..].Select(entry => entry.nameText.Text));
        Assert.All(Cards(game).Skip(1), card => Assert.False(card.timerObject.Active));
    }

    [Fact]
    public void A_promotion_that_was_never_used_counts_no_uses_and_one_without_filters_passes()
    {
        using var game = GameDriver.AtHome();
        Install(game);
        var store = MainUser.Instance.storeManager;

        Assert.Equal(0, store.GetPromotionUsedCount("limited"));
        // CheckPromotion goes by the filters: this promotion has none and passes although its row
        // is switched off.
        Assert.True(store.CheckPromotion("inactive"));
        Assert.False(store.GetPromotionRemainingTime("inactive", out _));
        Assert.False(store.CheckPromotion("buyers"));
    }

    [Fact]
    public void Rewards_are_credited_and_shown_and_an_unknown_kind_is_passed_over_whole()
    {
        using var game = GameDriver.AtHome(state => state.Characters["Varro"] = new CharacterInfo(99, "Varro", 1, 0, 0));
        var (gold, diamonds) = (game.Account.gold, game.Account.diamond);
        // Each reward is its kind followed by a nested packet. Kind 9 is unknown, and its content
        // includes what looks like a reward of 1000 diamonds: skipping less than the whole nested
        // packet could credit them or misread the gold that follows.
        var rewards = new Packet()
            .Write(RewardType.Gold).Write(new Packet().Write(100))
            .Write((RewardType)9).Write(new Packet().Write(7).Write(RewardType.Diamond).Write(1000))
            .Write(RewardType.Gold).Write(new Packet().Write(50))
            .Write(RewardType.Diamond).Write(new Packet().Write(5))
            .Write(RewardType.Character).Write(new Packet()
                .Write(new Dictionary<string, short> { ["Varro"] = 3 })
                .Write(new List<CharacterInfo>())
                .Write(gold + 150));

        new PromotionRewards(MainUser.Instance).TakePromotionRewards(Received(rewards));
        var steps = game.ClickThroughRewards();

        Assert.Equal(["Gold|x100", "Gold|x50", "Diamonds|x5"], steps.Take(3));
        Assert.StartsWith("Varro|", steps[3], StringComparison.Ordinal);
        Assert.Contains("x150", steps[4], StringComparison.Ordinal);
        Assert.Contains("x5", steps[4], StringComparison.Ordinal);
        // The character reward carries gold + 150 as a balance, not a gain: it equals the start
        // plus 100 and 50. Added on top, it would leave twice that amount.
        Assert.Equal((gold + 150, diamonds + 5, 3), (game.Account.gold, game.Account.diamond, Characters.Squad.OnDevice("Varro").cards));

        // The next showing lists its own rewards alone.
        new PromotionRewards(MainUser.Instance).TakePromotionRewards(Received(new Packet()
            .Write(RewardType.Diamond).Write(new Packet().Write(1))
            .Write(RewardType.Diamond).Write(new Packet().Write(2))));
        // The last step sums up by kind: 1 + 2 diamonds make x3, while gold left over from the
        // first showing would appear as x150.
        var summary = game.ClickThroughRewards()[^1];
        Assert.Contains("x3", summary, StringComparison.Ordinal);
        Assert.DoesNotContain("x150", summary, StringComparison.Ordinal);
    }

    /// <summary>The packet as it comes off the wire, which ends where its bytes end.</summary>
    private static Packet Received(Packet sent) => new Packet().Decode(sent.Encode());

    private static IEnumerable<PromotionPacket> Cards(GameDriver game) =>
        game.FindAll("Promotion").Select(node => node.Get<PromotionPacket>());

    private static PromotionPacket Card(GameDriver game, string key) => Cards(game).First(card => card.promotionKey == key);

    /// <summary>Five promotions: one with two ends in time, one switched off, and one for each other filter.</summary>
    private static void Install(GameDriver game)
    {
        var database = new QorDB { DatabaseName = PromotionTables.DatabaseName, loadOnAwake = false };
        Stage.Add(new Node(PromotionTables.DatabaseName).With(database));
        var tables = database.dataBase;

        Rows(tables, "Promotions", ["key", "active"], ["timed", true], ["inactive", false], ["levels", true], ["limited", true], ["buyers", true]);
        // Tables are linked by name: the promotion "timed" has its filters in timedFilters, where
        // the type PlayerTime leads to PlayerTimeFilters and key 0 to the row there. Items are
        // linked the same way, through timedItems to GoldItems and the others.
        Rows(tables, "timedFilters", ["type", "key"], ["PlayerTime", 0], ["PromotionTime", 0]);
        Rows(tables, "inactiveFilters", ["type", "key"]);
        Rows(tables, "levelsFilters", ["type", "key"], ["Level", 0]);
        Rows(tables, "limitedFilters", ["type", "key"], ["BuyLimit", 0]);
        Rows(tables, "buyersFilters", ["type", "key"], ["PurchaseTime", 0]);

        Rows(tables, "LevelFilters", ["minLevel", "maxLevel"], [5, 10]);
        Rows(tables, "PlayerTimeFilters", ["minPlayHour", "maxPlayHour"], [0f, 1.5f]);
        // The end is set from the game's clock, so it stays three days ahead whenever the test
        // runs; the invariant culture keeps the machine's own date separators out.
        Rows(tables, "PromotionTimeFilters", ["finishTime"], [game.Now.AddDays(3).ToString("M/d/yyyy h:mm:ss tt", CultureInfo.InvariantCulture)]);
        Rows(tables, "PurchaseTimeFilters", ["minPassHour", "maxPassHour"], [0f, 48f]);
        Rows(tables, "BuyLimitFilters", ["count"], [3]);

        Rows(tables, "timedItems", ["type", "key"], ["Gold", 0], ["Chest", 0], ["Character", 0], ["CharacterPack", 0]);
        foreach (var key in Everything.Skip(1))
            Rows(tables, key + "Items", ["type", "key"], ["Diamond", 0]);
        Rows(tables, "GoldItems", ["count"], [500]);
        Rows(tables, "DiamondItems", ["count"], [20]);
        Rows(tables, "ChestItems", ["chestKey"], ["goldenChest"]);
        Rows(tables, "CharacterItems", ["characterKey", "count"], ["Varro", 10]);
        Rows(tables, "CharacterPackItems", ["count", "characterRarity"], [5, "Elite"]);
    }

    private static void Rows(DataBase database, string name, string[] columns, params object[][] rows)
    {
        var table = database.CreateTable(name, columns)!;
        foreach (var row in rows)
            table.InsertRow([.. row.Select(Cell)]);

        // Takes int, float, bool and string. Anything else reaches the cast and throws, which is
        // why hours are written as 1.5f: a double 1.5 would fail.
        static DataValue Cell(object value) => value switch
        {
            int number => number,
            float number => number,
            bool flag => flag,
            _ => (string)value,
        };
    }
}
