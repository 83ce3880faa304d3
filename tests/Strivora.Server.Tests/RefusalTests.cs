using Strivora.Model.Accounts;
using Strivora.Model.Chests;
using Strivora.Model.Matches;
using Strivora.Model.Store;
using Strivora.Server.Accounts;
using Strivora.Server.Logging;
using static Strivora.Server.Tests.Support.TestServer;

namespace Strivora.Server.Tests;

public sealed class RefusalTests : IDisposable
{
    private const int RunningChest = 100;
    private const int WaitingChest = 101;
    private const int StarChest = 2;

    private static readonly Dictionary<string, (string View, string Name, Packet? Payload)> Refused = new()
    {
        ["a character that is not owned"] = ("characterManager", "OnSelectCharacter", "Tobiel"),
        ["an upgrade without cards"] = ("characterManager", "OnUpgradeCharacter", "Default"),
        ["a second timer"] = ("chestManager", "OnBeginTimerChest", WaitingChest),
        ["a timer begun again"] = ("chestManager", "OnBeginTimerChest", RunningChest),
        ["a running chest without diamonds"] = ("chestManager", "OnOpenTimerChest", RunningChest),
        ["a waiting chest without diamonds"] = ("chestManager", "OnOpenTimerChest", WaitingChest),
        ["a chest that is not there"] = ("chestManager", "OnOpenTimerChest", 999),
        ["an empty collect chest"] = ("chestManager", "OnOpenCollectChest", StarChest),
        ["a bonus chest without diamonds"] = ("chestManager", "OnOpenBonusChest", null),
        ["gold without diamonds"] = ("storeManager", "OnTakeAGoldPacket", 0),
        ["a row before the first"] = ("storeManager", "OnTakeAGoldPacket", -1),
        ["a store chest without diamonds"] = ("storeManager", "OnTakeAChest", 0),
        ["a row past the last"] = ("storeManager", "OnTakeAChest", Shipped.Store.Chests.Count),
        ["a video of another kind"] = ("storeManager", "OnTakeAChestPacketByAdvertisement", Video(RewardType.Diamond)),
        ["a video that still waits"] = ("storeManager", "OnTakeAGoldPacketByAdvertisement", Video(RewardType.Gold)),
        ["a card pack without gold"] = ("DailyCharacterOffer", "OnTakeACharacterOffer", 0),
        ["an advert pack already taken"] = ("DailyCharacterOffer", "OnTakeACharacterOfferViaWatchAdvertisement", null),
        ["an offer without diamonds"] = ("SpecialCharacterOffer", "OnBuy", Shipped.SpecialOffers[0].characterKey),
        ["a character that is not on offer"] = ("SpecialCharacterOffer", "OnBuy", "Default"),
        ["a second login reward"] = ("DailyLoginReward", "OnTakeReward", null),
        ["a paid name without diamonds"] = ("socialManager", "OnEditNickname", "Newname"),
        ["an avatar past the last"] = ("socialManager", "OnUpdateAvatarIcon", (byte)Account.AvatarCount),
        ["an unknown past match"] = ("MatchHistory", "OnGetMatchHistoryResult", 1),
        ["an empty history"] = ("MatchHistory", "OnGetMatchHistory", 1010),
        ["a social login"] = ("main", "OnLoginWithFacebook", "empty"),
        ["a social relink"] = ("main", "OnChangeFacebookID", true),
    };

    private readonly TestServer server = new();

    public static TheoryData<string> RefusedCases => [.. Refused.Keys];

    public void Dispose() => server.Dispose();

    [Theory]
    [MemberData(nameof(RefusedCases))]
    public void The_answer_is_false_and_nothing_changes_for(string what)
    {
        var (view, name, payload) = Refused[what];
        var player = server.Login("pauper", MakePauper);
        var before = Describe(player.Stored);

        Assert.False(player.Ask(view, name, payload).ReadBool());
        Assert.Equal(before, Describe(player.Stored));
    }

    [Theory]
    [InlineData("energyManager", "FillEnergy", true)]
    [InlineData("energyManager", "WatchAdForEnergy", true)]
    [InlineData("leagueManager", "OnTakeSeasonRewards", true)]
    [InlineData("advertisementView", "WatchRewardedEnd", false)]
    [InlineData("main", "BeginMatch", false)]
    public void A_request_without_a_form_of_refusal_changes_nothing(string view, string name, bool isAnswered)
    {
        var player = server.Login("pauper", MakePauper);
        var before = Describe(player.Stored);

        Assert.Equal(isAnswered, player.TryAsk(view, name) is not null);
        Assert.Equal(before, Describe(player.Stored));
        Assert.Equal(name == "BeginMatch" ? "OnFindingCanceled" : "", player.TakePushNames());
    }

    [Theory]
    [InlineData("ab")]
    [InlineData("sixteen letters!")]
    [InlineData("     ")]
    [InlineData("two\nlines")]
    [InlineData("Player1010")]
    [InlineData("\u200B\u200B\u200B")]
    [InlineData("\u3164\u3164\u3164")]
    [InlineData("\u202Eevil name")]
    [InlineData("\uFEFFmarked")]
    [InlineData("Za\u0301\u0302\u0303lgo")]
    public void A_bad_name_is_refused(string name) =>
        Assert.False(server.Login("a").Ask("socialManager", "OnEditNickname", name).ReadBool());

    [Theory]
    [InlineData("Çağrı İşöğü")]
    [InlineData("Zoe\u0308\u0301 Ann")]
    [InlineData("Ace \U0001F600")]
    public void A_readable_name_is_taken(string name) =>
        Assert.True(server.Login("a").Ask("socialManager", "OnEditNickname", name).ReadBool());

    [Fact]
    public void What_can_be_taken_once_is_granted_once()
    {
        var player = server.Login("rich", state =>
        {
            (state.Account.level, state.Account.gold, state.Account.diamond) = (5, 9000, 9000);
            state.TimerChests.Add(new TimerChestInfo { id = WaitingChest, key = Tables.Chests.Timer[0].key });
            state.BonusChestKey = Tables.Chests.Timer[0].key;
        });
        (string View, string Name, Packet? Payload)[] requests =
        [
            ("chestManager", "OnOpenTimerChest", WaitingChest),
            ("chestManager", "OnOpenBonusChest", null),
            ("DailyCharacterOffer", "OnTakeACharacterOffer", 0),
            ("DailyCharacterOffer", "OnTakeACharacterOfferViaWatchAdvertisement", null),
            ("DailyLoginReward", "OnTakeReward", null),
            ("storeManager", "OnTakeAGoldPacketByAdvertisement", Video(RewardType.Gold)),
        ];

        foreach (var (view, name, payload) in requests)
        {
            player.Get(view, name, payload);
            var granted = Describe(player.Stored);
            Assert.False(player.Ask(view, name, payload).ReadBool(), name);
            Assert.Equal(granted, Describe(player.Stored));
        }
    }

    [Fact]
    public void A_video_whose_reply_was_lost_answers_its_replay_with_the_ready_time()
    {
        const string Take = "OnTakeAGoldPacketByAdvertisement";
        var row = Video(RewardType.Gold);
        var readyTime = Shipped.Store.VideoRewards[row].NextReadyTime(server.Now);
        var player = server.Login("a", state => state.Account.level = 5);
        server.Server.FailNext(Take, RequestFault.LoseReply);
        Assert.Null(player.TryAsk("storeManager", Take, row));

        var replay = player.Ask("storeManager", Take, row);
        Assert.Equal((false, readyTime), (replay.ReadBool(), replay.ReadDateTime()));

        server.Pass(readyTime - server.Now - TimeSpan.FromSeconds(1));
        player.Get("storeManager", Take, row);
    }

    [Fact]
    public void A_take_that_crosses_the_offers_replacement_is_refused()
    {
        var player = server.Login("a", state => state.Account.gold = 9000);
        server.Clock.MoveDate(TimeSpan.FromDays(1));

        Assert.False(player.Ask("DailyCharacterOffer", "OnTakeACharacterOffer", 0).ReadBool());
        Assert.Equal("OnUpdateOffer", player.TakePushNames());
        server.Pass(TimeSpan.FromSeconds(3));
        player.Get("DailyCharacterOffer", "OnTakeACharacterOffer", 0);
    }

    [Fact]
    public void A_special_offer_ends_at_its_date_and_the_store_is_told()
    {
        var offer = Shipped.SpecialOffers[0];
        var player = server.Login("a", state => state.Account.diamond = 9000);
        server.Pass(offer.endDate - server.Now);

        player.TakePush("OnReLoadOfferDatas");
        Assert.False(player.Ask("SpecialCharacterOffer", "OnBuy", offer.characterKey).ReadBool());
    }

    [Fact]
    public void Garbage_changes_nothing_is_logged_and_disturbs_nobody()
    {
        var vandal = server.Login("pauper", MakePauper);
        var bystander = server.Login("bystander");
        var before = Describe(vandal.Stored);
        var random = new Random(5);

        foreach (var (view, name, _) in Refused.Values.Append(("main", "EndMatch", null)))
        {
            for (var length = 0; length < 24; length++)
            {
                var garbage = new byte[length];
                random.NextBytes(garbage);
                if (name != "OnUpdateAvatarIcon")
                    vandal.Client.Send(view, name, new Packet().WriteRaw(garbage), _ => { });
            }

            server.Settle();
        }

        Assert.Equal(before, Describe(vandal.Stored));
        Assert.Contains(server.Log, entry => entry.Level == ServerLogLevel.Warning);
        Assert.True(bystander.Play(MatchResult.win).hasChest);
    }

    private static int Video(RewardType kind) => Shipped.Store.VideoRewards.ToList().FindIndex(row => row.Kind == kind);

    /// <summary>An account that has everything waiting and can pay for nothing.</summary>
    private void MakePauper(AccountState state)
    {
        var (account, later) = (state.Account, server.Now.AddHours(1));
        (account.gold, account.diamond, account.remainingRewarded) = (0, 0, 0);
        (account.level, account.changeNameCount, account.score) = (5, 1, 30);
        (state.CurrentCharacter.energy, state.CurrentCharacter.leftAdForEnergy) = (0, 0);

        var key = state.BonusChestKey = Tables.Chests.Timer[^1].key;
        state.TimerChests.Add(
            new TimerChestInfo { id = RunningChest, key = key, isActiveTimer = true, finishTime = later });
        state.TimerChests.Add(new TimerChestInfo { id = WaitingChest, key = key });
        state.VideoReadyTimes[Video(RewardType.Gold)] = state.NextLoginRewardTime = later;
        state.DailyOffer.AdvertisementOffer?.IsAvaliable = false;
        state.ModeId = Tables.Modes.First(mode => mode.entryPay > 0).ID;
        Assert.Equal(StarChest, state.CollectChest(ChestKeys.Star).id);
    }
}
