/*
 * Breaks one request at a time and checks that the menu recovers. Errands maps the name of each
 * request to an Errand, which says how to set up the game, reach the right page and send the
 * request. One test stops the request before the server acts, so nothing may change; the other
 * loses only the reply, so the device has to catch up with what the server did. Both look up their
 * errand by name, go through Reach, arm the failure and only then call Act.
 */
using Strivora.Game.Scenes;
using Strivora.Game.Session;
using Strivora.Game.Tests.Characters;
using Strivora.Game.Tests.Chests;
using Strivora.Game.Tests.Leagues;
using Strivora.Game.Tests.Store;
using Strivora.Model.Chests;
using Strivora.Toolkit.Dialogs;

namespace Strivora.Game.Tests;

/// <summary>Every request of the menu's economy, refused by the server or never answered.</summary>
public sealed class FailedRequestTests
{
    private const string GoldRefused = "sorryOnError";
    private const string ChestRefused = "purchaseFailed";

    /// <summary>
    /// The key has to be the exact name under which the request is sent, as it also arms the
    /// failure and is searched for in game.Sent. The entries are shared by all runs, so their
    /// delegates work only on the game passed in.
    /// </summary>
    private static readonly Dictionary<string, Errand> Errands = new()
    {
        ["OnTakeAGoldPacket"] = Shop(game => Buy(game, "GoldItem", "purchaseConfirmation/buyItem"), GoldRefused),
        ["OnTakeAChest"] = Shop(game => Buy(game, "ChestItem", "chestInfo/buyButton"), ChestRefused),
        ["OnTakeAGoldPacketByAdvertisement"] = Shop(game => Watch(game, "GoldVideoItem"), "sorryOnError"),
        ["OnTakeADiamondPacketByAdvertisement"] = Shop(game => Watch(game, "DiamondVideoItem"), "sorryOnError"),
        ["OnTakeAChestPacketByAdvertisement"] = Shop(game => Watch(game, "ChestVideoItem"), "sorryOnError"),
        ["OnTakeACharacterOffer"] = Shop(
            game => Buy(game, "CardPackItem", "purchaseConfirmation/buyItem"), "sorryOnError", "sorryOnError"),
        ["OnTakeACharacterOfferViaWatchAdvertisement"] = Shop(
            game => Watch(game, "CardPackVideoItem"), "sorryOnError", "sorryOnError"),
        ["OnBuy"] = Shop(game => Buy(game, "OfferItem", "characterOfferPanel/Buy"), "sorryOnError", "sorryOnError"),
        ["OnUpgradeCharacter"] = new(
            new GameSetup { Account = state => state.Own("Mira", cards: 2) },
            game => game.OpenDetails("Mira"),
            game => game.Click("Upgrade"),
            Page: "pages/characterDetails"),
        ["OnSelectCharacter"] = new(
            new GameSetup { Account = state => state.Own("Mira") },
            _ => { },
            game =>
            {
                // Opening the details belongs to the act and not to the way there, because the
                // player is expected back on the home page and a second try has to open them
                // again.
                game.OpenDetails("Mira");
                game.Click("select");
            },
            Page: "pages/home"),
        ["OnBeginTimerChest"] = Home(
            state => state.AddChest("silverChest"),
            game => Chest(game, "timerchest0/Chest", "chestInfo/startTimerButton"),
            "generalError"),
        ["OnOpenTimerChest"] = Home(
            state =>
            {
                // Finishing an hour after the account's creation, the chest is still running and
                // costs diamonds to open. The 1000 make sure the device does not refuse before it
                // sends the request.
                state.AddChest("silverChest", state.Account.createTime.AddHours(1));
                state.Account.diamond = 1000;
            },
            game => Chest(game, "timerchest0/Chest", "chestInfo/openNowButton"),
            "sorryOnError"),
        ["OnOpenCollectChest"] = Home(
            state => state.CollectChest(ChestKeys.Star).count = 25,
            game => Chest(game, "collectchest0", "chestInfo/openButton"),
            "onError"),
        ["OnOpenBonusChest"] = new(
            new GameSetup(),
            game => BonusChestTests.Offer(game, "woodenChest"),
            game => game.Click("bonusChest/Buy"),
            Page: "pages/home",
            Message: "onError",
            CanRetry: false),
        ["OnTakeReward"] = new(
            new GameSetup { HasDailyReward = true },
            game => game.WaitFor(MenuPages.DailyLogin),
            game => game.Click("dailyLoginTake"),
            Page: "pages/home",
            Message: "onError",
            LostMessage: "onError",
            CanRetry: false),
        ["OnTakeSeasonRewards"] = new(
            new GameSetup(),
            game => game.EndSeason(),
            game => game.Click("takeSeasonRewards"),
            Page: "pages/endSeason",
            LostMessage: "onError",
            IsRanked: true,
            IsBehindTheServer: true),
        ["GetUsersScoreboard"] = new(
            new GameSetup(),
            _ => { },
            game =>
            {
                // Opening the league page is itself what asks for the scoreboard, so the failure
                // meets a page that is just appearing.
                game.Click("League Button");
                game.WaitFor(LeagueSetup.Page);
            },
            Page: LeagueSetup.Page,
            LostMessage: "onError",
            IsRanked: true,
            CanRetry: false),
    };

    /// <summary>
    /// The season rewards and the scoreboard are run only as lost requests, and their errands name
    /// no message for a refusal.
    /// </summary>
    [Theory]
    [InlineData("OnTakeAGoldPacket", false)]
    [InlineData("OnTakeAGoldPacket", true)]
    [InlineData("OnTakeAChest", false)]
    [InlineData("OnTakeAChest", true)]
    [InlineData("OnTakeAGoldPacketByAdvertisement", false)]
    [InlineData("OnTakeAGoldPacketByAdvertisement", true)]
    [InlineData("OnTakeADiamondPacketByAdvertisement", false)]
    [InlineData("OnTakeADiamondPacketByAdvertisement", true)]
    [InlineData("OnTakeAChestPacketByAdvertisement", false)]
    [InlineData("OnTakeAChestPacketByAdvertisement", true)]
    [InlineData("OnTakeACharacterOffer", false)]
    [InlineData("OnTakeACharacterOffer", true)]
    [InlineData("OnTakeACharacterOfferViaWatchAdvertisement", false)]
    [InlineData("OnTakeACharacterOfferViaWatchAdvertisement", true)]
    [InlineData("OnBuy", false)]
    [InlineData("OnBuy", true)]
    [InlineData("OnUpgradeCharacter", false)]
    [InlineData("OnUpgradeCharacter", true)]
    [InlineData("OnSelectCharacter", false)]
    [InlineData("OnSelectCharacter", true)]
    [InlineData("OnBeginTimerChest", false)]
    [InlineData("OnBeginTimerChest", true)]
    [InlineData("OnOpenTimerChest", false)]
    [InlineData("OnOpenTimerChest", true)]
    [InlineData("OnOpenCollectChest", false)]
    [InlineData("OnOpenCollectChest", true)]
    [InlineData("OnOpenBonusChest", false)]
    [InlineData("OnOpenBonusChest", true)]
    [InlineData("OnTakeReward", false)]
    [InlineData("OnTakeReward", true)]
    [InlineData("OnTakeSeasonRewards", true)]
    [InlineData("GetUsersScoreboard", true)]
    public void A_refusal_or_a_time_out_changes_nothing_closes_the_spinner_and_leaves_the_page_usable(
        string request, bool isLost)
    {
        var errand = Errands[request];
        // A ranked errand needs a league to stand in, so its setup is passed on to the league's
        // own, with 16 cups.
        using var game = errand.IsRanked
            ? LeagueSetup.Ranked(cups: 16, setup: errand.Setup)
            : GameDriver.AtHome(errand.Setup);
        errand.Reach(game);
        game.Settle();
        // Taken after Reach has settled, so that whatever the way there changed counts as the
        // starting point. The device's facts and the server's figures are kept apart because each
        // side could change without the other.
        var before = AccountFacts.Of(MainUser.Instance);
        var stored = (game.Stored.Account.gold, game.Stored.Account.diamond, game.Stored.Account.score);
        if (isLost)
            game.LoseRequest(request);
        else
            game.Refuse(request);

        errand.Act(game);
        // An errand without a message for this failure, such as upgrading or selecting a
        // character, expects no particular text, so only the state is checked.
        if ((isLost ? errand.LostMessage : errand.Message) is { } message)
            game.RunUntil(() => game.Says(message), what: message);
        game.Settle();

        Assert.Contains(request, game.Sent);
        Assert.False(WaitingNormal.Instance.IsOpen);
        Assert.False(game.IsOpen(Shopping.RewardPage));
        // Where the device was behind the server, a time-out brings newer figures, so before and
        // after may differ. Elsewhere the facts must match, sorted so that their order does not
        // matter.
        if (!(isLost && errand.IsBehindTheServer))
            Assert.Equal(before.Order(), AccountFacts.Of(MainUser.Instance).Order());
        Assert.Equal(stored, (game.Stored.Account.gold, game.Stored.Account.diamond, game.Stored.Account.score));
        // Some failures leave a message box open, others do not. It has to go before the page
        // beneath is used again.
        if (game.IsShown("messageBox/ok"))
            game.Click("messageBox/ok");
        Assert.True(game.IsOpen(errand.Page), $"{errand.Page} is closed.");
        // For some errands the same clicks cannot simply be repeated, for instance because the
        // calendar is no longer open, so the test ends here.
        if (!errand.CanRetry)
            return;

        // The same clicks go through the next time.
        var sent = game.Sent.Count(name => name == request);
        // The failure is used up by the first try. Exactly one more request shows that the button
        // works again and that nothing was sent twice.
        errand.Act(game);
        game.Settle();
        Assert.Equal(sent + 1, game.Sent.Count(name => name == request));
        Assert.False(WaitingNormal.Instance.IsOpen);
    }

    /// <summary>
    /// The server has granted or charged by the time the reply is lost, so unlike above the account
    /// may well change. What counts is that the device ends up with the server's state. The
    /// scoreboard is not among the rows, as it only reads.
    /// </summary>
    [Theory]
    [InlineData("OnTakeAGoldPacket")]
    [InlineData("OnTakeAChest")]
    [InlineData("OnTakeAGoldPacketByAdvertisement")]
    [InlineData("OnTakeADiamondPacketByAdvertisement")]
    [InlineData("OnTakeAChestPacketByAdvertisement")]
    [InlineData("OnTakeACharacterOffer")]
    [InlineData("OnTakeACharacterOfferViaWatchAdvertisement")]
    [InlineData("OnBuy")]
    [InlineData("OnUpgradeCharacter")]
    [InlineData("OnSelectCharacter")]
    [InlineData("OnBeginTimerChest")]
    [InlineData("OnOpenTimerChest")]
    [InlineData("OnOpenCollectChest")]
    [InlineData("OnOpenBonusChest")]
    [InlineData("OnTakeReward")]
    [InlineData("OnTakeSeasonRewards")]
    public void A_reply_lost_after_the_server_acted_leaves_the_pages_and_the_account_as_a_fresh_login_has_them(
        string request)
    {
        var errand = Errands[request];
        using var game = errand.IsRanked
            ? LeagueSetup.Ranked(cups: 16, setup: errand.Setup)
            : GameDriver.AtHome(errand.Setup);
        errand.Reach(game);
        game.Settle();
        // Armed after Reach, so that requests sent on the way there are answered as usual.
        game.LoseReply(request);

        errand.Act(game);
        if (errand.LostMessage is { } message)
            game.RunUntil(() => game.Says(message), what: message);
        game.Settle();

        Assert.False(WaitingNormal.Instance.IsOpen);
        // The treasures are not in view on every page. Where they are, their thousands separators
        // are removed to compare them with the plain numbers of the account.
        if (game.IsShown("treasures/Gold"))
        {
            Assert.Equal(
                ($"{game.Account.gold}", $"{game.Account.diamond}"),
                (game.TextOf("treasures/Gold").Replace(",", ""), game.TextOf("treasures/Diamonds").Replace(",", "")));
        }

        game.AssertFreshLoginAgrees();
    }

    /// <summary>
    /// Opens the shop with a customer's account and waits for an advert even for plain purchases,
    /// so each errand starts from the same settled page. A lost request shows onError unless the
    /// caller names another message.
    /// </summary>
    private static Errand Shop(Action<GameDriver> act, string refusal, string lost = "onError") => new(
        Shopping.Customer(),
        game =>
        {
            game.OpenShop();
            game.WaitForAdvertToLoad();
        },
        act,
        Page: "pages/shop",
        Message: refusal,
        LostMessage: lost);

    /// <summary>
    /// For errands that start on the home page, where a refusal and a time-out show the same
    /// message.
    /// </summary>
    private static Errand Home(Action<Server.Accounts.AccountState> seed, Action<GameDriver> act, string message) =>
        new(
            new GameSetup { Account = seed }, _ => { }, act, Page: "pages/home", Message: message, LostMessage: message);

    /// <summary>
    /// The first click only opens the page that asks for confirmation; the request goes out with
    /// the second.
    /// </summary>
    private static void Buy(GameDriver game, string item, string confirm)
    {
        game.Click(item);
        game.Click(confirm);
    }

    /// <summary>
    /// Waits for an advert here too, although Shop has done so already, because a second try needs
    /// a new one after the first was watched.
    /// </summary>
    private static void Watch(GameDriver game, string item)
    {
        game.WaitForAdvertToLoad();
        game.Click(item);
        game.WatchAdvert();
    }

    private static void Chest(GameDriver game, string slot, string button)
    {
        game.Click(slot);
        game.Click(button);
    }

    /// <summary>A way to a request: where the player stands first, and the clicks that send it.</summary>
    /// <param name="IsBehindTheServer">
    /// The device shows figures that the server has moved on already, as the last season's until its rewards are
    /// taken. A time-out brings the server's.
    /// </param>
    private sealed record Errand(
        GameSetup Setup,
        Action<GameDriver> Reach,
        Action<GameDriver> Act,
        string Page,
        string? Message = null,
        string? LostMessage = null,
        bool IsRanked = false,
        bool CanRetry = true,
        bool IsBehindTheServer = false);
}
