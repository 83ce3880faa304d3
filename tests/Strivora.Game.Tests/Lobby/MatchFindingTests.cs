/*
 * Follows the search for a match that Play starts: what it costs, what refuses it, and how the fee
 * comes back when it ends early. AtHomeWithFee sets the purse and the fee that the expected sums
 * rest on. The turning point is the "BeginMatch" request: a cancel before it returns the fee,
 * while one made as the reply is awaited leaves the search open. Several tests compare the
 * device's account with the server's, directly or by a fresh login.
 */
using System.Reflection;
using Strivora.Game.Lobby;
using Strivora.Game.Scenes;
using Strivora.Game.Session;
using Strivora.Model.Characters;
using Strivora.Testing.Matches;
using Strivora.Toolkit.Dialogs;

namespace Strivora.Game.Tests.Lobby;

public sealed class MatchFindingTests
{
    private const string Searching = "pages/home/matchMakingPanel";
    /// <summary>
    /// In seconds, the longest that a search may take to end or to send its request.
    /// </summary>
    private const int LongestSearch = 8;
    /// <summary>
    /// In seconds, added to LongestSearch so that a lost request has run out: 8 + 8 = 16.
    /// </summary>
    private const int RequestTimeOut = 8;

    /// <summary>
    /// With a fee of 40 the purse of 100 gold and 50 diamonds falls to 60 gold or to 10 diamonds.
    /// Both the Cancel button and a second click on Play must end the search.
    /// </summary>
    [Theory]
    [InlineData("Gold", "Cancel", 60, 50)]
    [InlineData("Diamond", "Play", 100, 10)]
    public void Cancelling_the_search_gives_the_fee_back_once(string currency, string button, int gold, int diamonds)
    {
        using var game = AtHomeWithFee(40, currency);
        game.Click("Play");
        game.Run(1.1);
        Assert.Equal((gold, diamonds), (game.Account.gold, game.Account.diamond));
        Assert.Equal($"{gold}", game.TextOf("treasures/Gold"));
        Assert.Equal("1s", game.TextOf("Elapsed"));

        game.Click(button);
        // This second cancel must change nothing: a fee returned twice would leave 140 gold. The
        // run after it gives a search that was still alive the time to send "BeginMatch".
        MainUser.Instance.lobbyManager.CancelFind();
        game.Run(LongestSearch);

        Assert.Equal((100, 50), (game.Account.gold, game.Account.diamond));
        Assert.False(game.IsOpen(Searching));
        Assert.DoesNotContain("BeginMatch", game.Sent);
    }

    /// <summary>
    /// The purse holds 100 gold, so a fee of 100 is just covered and 101 is one too many.
    /// </summary>
    [Theory]
    [InlineData(100, true)]
    [InlineData(101, false)]
    public void Play_needs_the_whole_fee(int fee, bool searches)
    {
        using var game = AtHomeWithFee(fee);
        game.Click("Play");
        game.Settle();

        Assert.Equal(searches, game.IsOpen(Searching));
        Assert.Equal(!searches, game.Says("messageBoxNotEnoughGoldForJoinGame"));
    }

    /// <summary>
    /// An account with 19 matches still plays free and one with 20 pays 10 energy. A free match
    /// still needs a character with 10 energy, so with 9 the button shows the price instead of
    /// "Free". The cost is the last text on the button.
    /// </summary>
    [Theory]
    [InlineData("English", 19, 100, "Free")]
    [InlineData("Turkish", 19, 100, "Ücretsiz")]
    [InlineData("English", 20, 100, "-10")]
    [InlineData("English", 19, 9, "-10")]
    public void Play_shows_what_the_match_costs_in_energy(string language, int matchesPlayed, byte energy, string cost)
    {
        using var game = GameDriver.AtHome(new GameSetup
        {
            Language = language,
            Account = state => (state.Account.totalMatch, state.CurrentCharacter.energy) = (matchesPlayed, energy),
        });

        Assert.Equal(cost, game.TextsOf("Play")[^1]);
    }

    [Theory]
    [InlineData(40, "Gold", "-40")]
    [InlineData(15, "Diamond", "-15")]
    public void A_mode_with_an_entry_fee_shows_it_beside_the_free_energy(int fee, string currency, string shown)
    {
        using var game = AtHomeWithFee(fee, currency);

        Assert.Equal(shown, game.TextOf("Play/Fee"));
        Assert.Equal("Free", game.TextsOf("Play")[^1]);
        game.Screenshot($"home-fee-{currency}");
        game.Click("Play");
        Assert.False(game.IsShown("Play/Fee"));
    }

    [Fact]
    public void A_free_mode_shows_no_fee()
    {
        using var game = GameDriver.AtHome();
        Assert.False(game.IsShown("Play/Fee"));
    }

    [Fact]
    public void A_free_match_says_so_once_the_character_has_the_energy_that_Play_asks_for()
    {
        using var game = GameDriver.AtHome(state => (state.Account.totalMatch, state.CurrentCharacter.energy) = (0, 9));
        Assert.Equal("-10", game.TextsOf("Play")[^1]);

        // One reload interval lifts the energy from 9 to the 10 that Play asks for, and the short
        // run lets the button take up the change.
        game.SkipTime(TimeSpan.FromSeconds(game.Tables.Energy.reloadEnergyInterval));
        game.Run(1.1);

        Assert.Equal("Free", game.TextsOf("Play")[^1]);
        game.Click("Play");
        Assert.True(game.IsOpen(Searching));
    }

    [Fact]
    public void Play_is_refused_during_a_maintenance_notice()
    {
        using var game = GameDriver.AtHome();
        // The notice announces maintenance five minutes ahead, and Play is refused from the notice
        // on, not from the start of the maintenance.
        game.AnnounceMaintenance(TimeSpan.FromMinutes(5));
        game.Settle();
        game.Click("Play");

        game.WaitForText("maintenancePlayInfo");
        Assert.False(game.IsOpen(Searching));
    }

    [Fact]
    public void Play_without_energy_opens_the_energy_page()
    {
        // One less than the 10 energy that a match needs.
        using var game = GameDriver.AtHome(state => state.Characters[CharacterInfo.DefaultKey].energy = 9);
        game.Screenshot("home-tired");
        game.Click("Play");

        game.WaitFor(MenuPages.Energy);
        Assert.False(game.IsOpen(Searching));
    }

    [Theory]
    [InlineData("a new lobby")]
    [InlineData("a member leaves")]
    [InlineData("the server refuses")]
    public void Whatever_ends_the_search_gives_the_fee_back(string cause)
    {
        using var game = AtHomeWithFee(40);
        using var friend = new Friend(game);
        friend.JoinThePlayer();
        game.Click("Play");

        if (cause == "a new lobby")
            game.Click("Custom");
        else if (cause == "a member leaves")
            friend.Send("OnLeaveLobby");
        else
            game.Refuse("BeginMatch");
        // The refusal comes only when the search sends its request, so the wait allows for the
        // longest search.
        game.RunUntil(() => !game.IsOpen(Searching), LongestSearch);

        Assert.Equal("100", game.TextOf("treasures/Gold"));
        Assert.True(game.Says("play"));
        game.AssertFreshLoginAgrees();
    }

    [Fact]
    public void A_search_cancelled_after_a_match_gives_back_its_own_fee_and_not_the_matchs()
    {
        using var game = AtHomeWithFee(40);
        game.FinishMatch(1, 0);
        game.WatchRewards();
        game.ReturnHome();

        game.Click("Play");
        game.Run(1.1);
        game.Click("Cancel");
        game.Settle();

        // The finished match has changed the gold, so the expected sum is taken from the server.
        // Returning the match's fee as well would put the device 40 above it.
        Assert.Equal(game.Stored.Account.gold, game.Account.gold);
        game.AssertFreshLoginAgrees();
    }

    [Fact]
    public void A_cancel_comes_too_late_once_the_server_has_been_asked()
    {
        using var game = AtHomeWithFee(40);
        game.Click("Play");
        // Only from here on is the cancel too late, as the request is out and the fee of 40 stays
        // paid: 100 - 40 = 60.
        game.RunUntil(() => game.Sent.Contains("BeginMatch"), LongestSearch);
        MainUser.Instance.lobbyManager.CancelFind();
        Assert.True(game.IsOpen(Searching));

        game.RunUntil(() => GameScene.Game.IsActive && !SceneLoadingPage.m.IsOpen);
        Assert.False(WaitingNormal.Instance.IsOpen);
        Assert.Equal((60, 60), (game.Account.gold, game.Stored.Account.gold));
    }

    [Fact]
    public void After_the_refund_and_begin_match_race_the_devices_gold_agrees_with_a_fresh_login()
    {
        using var game = AtHomeWithFee(40);
        game.Click("Play");
        game.RunUntil(() => game.Sent.Contains("BeginMatch"), LongestSearch);

        // A push gives the fee back while the reply is on its way, and the device spends the gold at once.
        MainUser.Instance.lobbyManager.CancelFind();
        // CancelFind alone would leave the search open at this stage, so the private method is
        // called by its name to end it. Renaming EndFinding breaks this test at run time, not at
        // compile time.
        typeof(LobbyManager).GetMethod("EndFinding", BindingFlags.NonPublic | BindingFlags.Instance)!
            .Invoke(MainUser.Instance.lobbyManager, null);
        // Stands for spending the returned gold at once. The device's sum now differs from the
        // server's, and the match that begins has to bring the two together.
        game.Account.gold = 10;
        game.RunUntil(() => GameScene.Game.IsActive && !SceneLoadingPage.m.IsOpen);
        game.Settle();

        Assert.Equal(game.Stored.Account.gold, game.Account.gold);
        game.AssertFreshLoginAgrees();
    }

    [Fact]
    public void An_unanswered_request_for_a_match_can_be_cancelled_after_its_time_out()
    {
        using var game = AtHomeWithFee(40);
        game.LoseRequest("BeginMatch");
        game.Click("Play");
        // Runs 16 seconds, past the search and the request's time-out. The search stays open until
        // the player cancels, and the single "BeginMatch" shows that the request is not sent again
        // by itself.
        game.Run(LongestSearch + RequestTimeOut);
        Assert.True(game.IsOpen(Searching));

        game.Click("Cancel");
        Assert.Equal(100, game.Account.gold);
        Assert.Single(game.Sent, "BeginMatch");
    }

    /// <summary>
    /// The fee is set without naming a row of the table, unlike the team size in
    /// ModeSelectionTests. Changing the 100 gold or 50 diamonds changes the sums that the tests
    /// expect.
    /// </summary>
    private static GameDriver AtHomeWithFee(int fee, string currency = "Gold") => GameDriver.AtHome(new GameSetup
    {
        Account = state => (state.Account.gold, state.Account.diamond) = (100, 50),
        Tables = tables => tables.Set("GameModes", "entryPay", fee).Set("GameModes", "entryPayType", currency),
    });
}
