using Strivora.Model.Characters;
using Strivora.Model.Chests;
using Strivora.Model.Matches;
using Strivora.Model.Social;
using Strivora.Network;
using Strivora.Server.Sessions;
using Strivora.Server.Social;
using Strivora.Testing.Scripted;
using static Strivora.Server.Tests.Support.TestServer;

namespace Strivora.Server.Tests.Sessions;

public sealed class LoginTests
{
    [Theory]
    [InlineData(NetworkProtocolType.UDP)]
    [InlineData(NetworkProtocolType.TCP)]
    public void The_device_id_alone_chooses_the_account(NetworkProtocolType protocol)
    {
        using var server = new TestServer(protocol: protocol);
        var first = server.Connect(ScriptedClient.Login("first", socialId: "same"));
        var second = server.Connect(ScriptedClient.Login("second", socialId: "same"));
        var firstAgain = server.Login("first");

        Assert.Equal((1010, 1020, 1010), (first.UserID, second.UserID, firstAgain.Id));
        Assert.Equal(firstAgain.Id, firstAgain.AccountAtLogin.id);
    }

    [Fact]
    public void A_login_without_a_usable_device_id_is_not_admitted()
    {
        using var server = new TestServer();
        Packet[] logins =
        [
            ScriptedClient.Login("empty"), ScriptedClient.Login(""), ScriptedClient.Login(new string('x', 600)),
            new Packet().Write("Admin").Write("device"), new Packet().Write(int.MaxValue), new Packet(),
        ];

        Assert.All(logins, login => Assert.False(server.Connect(login).IsLoggedIn));
        Assert.Equal(0, server.Server.PlayersOnline);
    }

    [Fact]
    public void A_new_login_replaces_the_live_connection()
    {
        using var server = new TestServer();
        var old = server.Login("a");
        var fresh = server.Login("a");

        Assert.Null(old.TryAsk("DailyLoginReward", "OnTakeReward"));
        server.Run(seconds: 20);
        fresh.Get("DailyLoginReward", "OnTakeReward");
        Assert.Equal(1, server.Server.PlayersOnline);
    }

    [Fact]
    public void The_device_id_is_in_no_file_of_the_server()
    {
        using var folder = new TempFolder();
        using (var server = new TestServer(folder: folder.Path))
            server.Login("windows-secret").Play(MatchResult.win);

        Assert.Contains("1010", File.ReadAllText(folder.PathOf("server.log")));
        Assert.All(Directory.GetFiles(folder.Path), file => Assert.DoesNotContain("secret", File.ReadAllText(file)));
    }

    [Fact]
    public void The_tutorial_finds_a_full_chest_at_every_login_but_cannot_farm_it()
    {
        using var server = new TestServer(tutorial: true);
        var player = server.Login("a", state => state.Account.gold = 0);
        OpenTutorialChest(player);
        player.Get("characterManager", "OnUpgradeCharacter", CharacterInfo.DefaultKey);

        player = server.Login("a");
        var again = OpenTutorialChest(player);
        Assert.Equal((0, 0), (again.goldCount, again.diamondCount));

        server.Login("a").BeginMatch();
        var after = new Mirror(server, server.Login("a"));
        Assert.False(after.Account.hasTutorial);
        Assert.Equal([ChestKeys.Star, ChestKeys.Mvp], after.CollectChests.Select(chest => chest.key));

        static ChestResult OpenTutorialChest(TestPlayer player) => player
            .Get("chestManager", "OnOpenCollectChest", player.Stored.CollectChest(ChestKeys.Tutorial).id)
            .ReadRequired<ChestResult>();
    }

    [Fact]
    public void Keys_that_the_tables_have_lost_are_not_sent_and_the_character_is_kept()
    {
        using var server = new TestServer();
        var me = new Mirror(server, server.Login("a", state =>
        {
            state.Characters["Gone"] = new CharacterInfo(state.NextRecordId(), "Gone", 4, 0, 0);
            state.Account.currentCharacterKey = "Gone";
            state.TimerChests.Add(new TimerChestInfo { key = "goneChest" });
            state.DailyOffer.CharacterOffers[0].CharacterKey = "Gone";
            (state.ModeId, state.LoginDay) = (99, 99);
        }));

        Assert.Equal((CharacterInfo.DefaultKey, 1), (me.Account.currentCharacterKey, me.LoginDay));
        Assert.DoesNotContain("gone", Describe(new { me.Characters, me.TimerChests, me.Offer }).ToLowerInvariant());
        Assert.Equal(4, Assert.Single(me.Player.Stored.ShelvedCharacters).level);
    }

    [Fact]
    public void Maintenance_reaches_those_online_and_those_who_come_and_begins_no_match()
    {
        using var server = new TestServer();
        var early = server.Login("early");
        server.Server.AnnounceMaintenance(TimeSpan.FromSeconds(300));
        server.Pass(TimeSpan.FromSeconds(100));
        var state = server.Login("late").Client.StateOf("maintenanceManager");

        Assert.Equal(300, early.TakePush("OnMaintenance").ReadInt32());
        Assert.Equal((true, 200), (state.ReadBool(), state.ReadInt32()));
        Assert.Null(early.TryAsk("main", "BeginMatch"));
        early.TellLobby("OnReadyForFind");
        Assert.Equal("OnFindingCanceled OnMatchCanceled", early.TakePushNames());
    }

    [Fact]
    public void A_profile_shows_an_account_and_no_bot()
    {
        using var server = new TestServer();
        var (viewer, other) = (server.Login("viewer"), server.Login("other"));
        Assert.Equal(ProfileUserInfo.Unranked, Profile(other.Id)?.leagueID);

        other.Play(MatchResult.win);
        Assert.True(Profile(other.Id) is { rank: 1, leagueID: 0, totalWin: 1, characterKey: CharacterInfo.DefaultKey });
        Assert.Null(Profile(other.Id + 1));
        Assert.Equal(0, viewer.Ask("socialManager", "OnTakeAllFriends").ReadInt32());
        Assert.Equal(0, viewer.Ask("socialManager", "OnTakeReceiveRequest").ReadInt32());

        ProfileUserInfo? Profile(int id) => viewer.Ask("socialManager", "OnGetProfileUser", id).Read<ProfileUserInfo>();
    }

    [Fact]
    public void The_advertising_id_is_kept_and_a_premium_account_is_told_once_that_its_adverts_end()
    {
        using var server = new TestServer();
        var player = server.Login("a");
        player.Tell("main", "OnSaveAdvertisingID", "1234-abcd");
        server.Server.EditAccount("a", state => state.Account.isPremium = true);
        server.Pass(TimeSpan.FromSeconds(1));
        server.Pass(TimeSpan.FromSeconds(1));

        Assert.Equal(("1234-abcd", "OnDeactiveAdvertisement"), (player.Stored.AdvertisingId, player.TakePushNames()));
        Assert.False(server.Login("a").Client.StateOf("advertisementView").ReadBool());
    }

    [Fact]
    public void Feedback_is_stored_up_to_a_daily_limit()
    {
        using var server = new TestServer();
        var player = server.Login("a");
        for (var i = 0; i <= FeedbackBox.MaxPerDay; i++)
            player.Tell("feedbackManager", "OnFeedback", new Packet().Write("Güzel oyun").Write(i == 0 ? "" : "a@b.c"));

        var stored = server.Server.ReadFeedback();
        Assert.Equal(FeedbackBox.MaxPerDay, stored.Count);
        Assert.Equal(new Feedback(player.Id, server.Now, "Güzel oyun", null), stored[0]);
        Assert.Equal("a@b.c", stored[1].Mail);
    }

    [Theory]
    [InlineData("\0 after a NUL", "\0 after a NUL")]
    [InlineData("a NUL \0 in the middle", "a NUL \0 in the middle")]
    [InlineData("long", "cut")]
    public void Feedback_is_stored_whole_up_to_its_length(string message, string expected)
    {
        using var server = new TestServer();
        var player = server.Login("a");
        if (message == "long")
            (message, expected) = (new string('x', 3999) + "\U0001F600 and more", new string('x', 3999));

        player.Tell("feedbackManager", "OnFeedback", new Packet().Write(message).Write("a@b.c"));

        Assert.Equal(expected, Assert.Single(server.Server.ReadFeedback()).Message);
    }

    [Fact]
    public void One_address_makes_new_accounts_only_so_fast_and_a_returning_player_always_logs_in()
    {
        using var server = new TestServer(newAccounts: new AccountQuota(AtOnce: 2, TimeSpan.FromSeconds(2)));
        server.Login("old");
        server.Login("new");

        Assert.False(server.Connect(ScriptedClient.Login("stranger")).IsLoggedIn);
        Assert.Null(server.Server.FindAccount("stranger"));
        Assert.Contains(server.Log, entry => entry.Line.EndsWith("refused: too many new accounts", StringComparison.Ordinal));
        for (var login = 0; login < 3; login++)
            server.Login("old");

        server.Run(2);
        server.Login("stranger");
    }
}
