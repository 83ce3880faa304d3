/*
 * Plays whole matches against the driver's server and checks that rewards, costs and history are
 * the same on the device and after a fresh login. Setup fixes the mode, the number of matches
 * played and the length of the match, and GoHome leads from the result through the reward to the
 * home page. KilledInAMatch stops a game halfway and logs in again after some time away, for the
 * tests of resuming.
 */
using Strivora.Engine.Inputs;
using Strivora.Game.Match.Flow;
using Strivora.Game.Scenes;
using Strivora.Game.Session;
using Strivora.Game.Tests.Tutorial;
using Strivora.Network;

namespace Strivora.Game.Tests;

/// <summary>The whole way from the launch through a match and back, by clicks and keys alone.</summary>
public sealed class MainRoadTests
{
    private const int ClassicMode = 1;
    /// <summary>
    /// Of the three modes this one takes a fee, 40 gold.
    /// </summary>
    private const int ProMode = 2;
    private const int FriendlyMode = 3;

    [Theory]
    [InlineData(ClassicMode, 120)]
    [InlineData(ProMode, 20)]
    [InlineData(FriendlyMode, 20)]
    public void A_match_is_played_and_rewarded_and_a_fresh_login_agrees(int mode, int matchSeconds)
    {
        using var game = GameDriver.Launch(Setup(mode, matchSeconds));
        game.Click("loginConnect");
        game.WaitFor(MenuPages.Home);
        game.Click("Play");
        game.RunUntil(() => GameController.instance is not null);
        // Read while the match runs, to be compared with the one entry that the history must hold
        // afterwards.
        var matchID = MainUser.Instance.lobbyManager.matchID;

        game.PlayToTheEnd();
        GoHome(game);

        Assert.Equal(matchID, Assert.Single(MainUser.Instance.matchHistoryManager.histories).matchId);
        // The account has played 20 matches, so this one costs 10 energy: 100 - 10 = 90. The gold
        // falls to 60 in the Pro mode alone.
        Assert.Equal("90/100", game.TextOf("lobby/Energy"));
        Assert.Equal(mode == ProMode ? "60" : "100", game.TextOf("treasures/Gold"));
        Assert.True(game.Shows($"{game.Stored.CollectChest("starChest").count}/25"));
        // Enough experience can raise the level and leave none over, so either sign of a reward
        // will do.
        Assert.True(game.Account.exp > 0 || game.Account.level > 1);
        game.Screenshot($"home-after-match-{mode}");

        // Taken before the fresh login, so that the plate drawn from the server's data can be
        // compared with the one that the match left.
        var plate = game.TextsOf("lobby/Plate");
        game.AssertFreshLoginAgrees();
        Assert.Equal(plate, game.TextsOf("lobby/Plate"));
    }

    /// <summary>
    /// Packets are lost only in the case over UDP. TCP runs once without delay and once with 200
    /// milliseconds.
    /// </summary>
    [Theory]
    [InlineData(NetworkProtocolType.UDP, 10, 200)]
    [InlineData(NetworkProtocolType.TCP, 0, 0)]
    [InlineData(NetworkProtocolType.TCP, 0, 200)]
    public void The_main_road_holds_on_a_poor_network_and_over_TCP(
        NetworkProtocolType protocol, int lossPercent, int delayMilliseconds)
    {
        // Every container that the game sends or receives is delayed so long, and some are lost, both ways.
        var network = new SimilationConfig
        {
            Enable = true,
            PacketLoss = lossPercent,
            MinPing = delayMilliseconds,
            MaxPing = delayMilliseconds,
        };
        using var game = GameDriver.Launch(Setup(ClassicMode, matchSeconds: 20) with
        {
            Protocol = protocol,
            Options = options => options with { Simulation = network },
        });
        game.Click("loginConnect");
        game.WaitFor(MenuPages.Home);
        game.Click("Play");
        game.RunUntil(() => GameController.instance is not null);

        game.PlayToTheEnd();
        GoHome(game);

        Assert.Single(MainUser.Instance.matchHistoryManager.histories);
        Assert.Equal(("90/100", "100"), (game.TextOf("lobby/Energy"), game.TextOf("treasures/Gold")));
        // Delay and loss must not make the game report its result twice.
        Assert.Single(game.Sent, "EndMatch");
        game.AssertFreshLoginAgrees();
    }

    /// <summary>
    /// Both 0 and 4 minutes away are short enough to resume, while the test below shows that 6 are
    /// too many.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void A_game_that_is_killed_in_a_match_resumes_it_and_is_rewarded_once(int minutesAway)
    {
        using var game = KilledInAMatch(TimeSpan.FromMinutes(minutesAway), out var matchID);
        game.RunUntil(() => GameController.instance is not null);
        Assert.Equal(matchID, MainUser.Instance.lobbyManager.matchID);

        game.PlayToTheEnd();
        GoHome(game);
        game.AssertFreshLoginAgrees();

        Assert.True(GameScene.Menu.IsActive);
        Assert.Single(game.Sent, "BeginMatch");
        Assert.Single(game.Sent, "EndMatch");
        // Each sum is charged or counted once despite the relaunch: 100 - 40 = 60 gold, 100 - 10 =
        // 90 energy and 20 + 1 = 21 matches.
        Assert.Equal((60, 90, 21), (game.Account.gold, game.Stored.CurrentCharacter.energy, game.Account.totalMatch));
    }

    [Fact]
    public void A_match_that_was_left_too_long_ago_is_not_resumed_and_the_next_one_starts()
    {
        // No match opens by itself after this login, so Play can be clicked, and the new match
        // must have another ID.
        using var game = KilledInAMatch(TimeSpan.FromMinutes(6), out var matchID);
        game.Click("Play");
        game.RunUntil(() => GameController.instance is not null);

        Assert.NotEqual(matchID, MainUser.Instance.lobbyManager.matchID);
        Assert.Equal(game.Stored.Account.gold, game.Account.gold);
    }

    [Fact]
    public void A_result_that_the_server_refuses_drops_the_match_and_restarts_the_game()
    {
        using var game = GameDriver.AtHome(Setup(ClassicMode, matchSeconds: 5));
        // The error is announced before the match starts, since it is part of what this test
        // provokes.
        game.ExpectError("Error match result");
        game.Refuse("EndMatch");
        game.Press(Key.Enter);
        // The wait covers the whole match, 5 seconds and up to 5 of extra time, as well as the
        // restart to the login page.
        game.WaitFor(StartPages.Login, seconds: 60);
        game.LogIn();

        Assert.True(game.IsOpen(MenuPages.Home));
    }

    [Fact]
    public void After_the_tutorial_the_first_match_hands_its_stars_to_the_home_page()
    {
        using var game = GameDriver.AtHome(TutorialWalk.NewAccount(
            tables => tables.Set("GameModes", "matchTime", 20).Set("GameModes", "extraTime", 5)));
        new TutorialWalk(game).PlayAll();
        game.RunUntil(() => GameController.instance is { IsPlayMatch: true }, seconds: 20);

        game.PlayToTheEnd();
        GoHome(game);

        Assert.True(game.Shows($"{game.Stored.CollectChest("starChest").count}/25"));
        game.AssertFreshLoginAgrees();
    }

    // The account is past its free matches, so that this one costs energy.
    private static GameSetup Setup(int mode, int matchSeconds) => new()
    {
        Account = state => (state.ModeId, state.Account.totalMatch) = (mode, 20),
        Tables = tables => tables.Set("GameModes", "matchTime", matchSeconds).Set("GameModes", "extraTime", 5),
    };

    /// <summary>
    /// The match lasts 30 seconds and is left after about 5, so it is still undecided when the game
    /// is killed. The ID is taken before the relaunch, and the date moves on between the relaunch
    /// and the login, so the login is the first to meet the time away. The caller owns the driver
    /// and disposes it.
    /// </summary>
    private static GameDriver KilledInAMatch(TimeSpan away, out int matchID)
    {
        var game = GameDriver.AtHome(Setup(ProMode, matchSeconds: 30));
        game.Click("Play");
        game.RunUntil(() => GameController.instance is { IsPlayMatch: true }, seconds: 20);
        game.Run(5);
        matchID = MainUser.Instance.lobbyManager.matchID;

        game.Relaunch();
        game.Clock.SkipDate(away);
        game.LogIn();
        return game;
    }

    private static void GoHome(GameDriver game)
    {
        game.Click("matchResult/continue");
        // Enter moves the result's pages on, one press a second. After 20 tries the loop ends
        // without complaint, and the click on "backToMenu" below is left to show whether the
        // button was reached.
        for (var second = 0; second < 20 && !game.CanClick("backToMenu"); second++)
        {
            game.Press(Key.Enter);
            game.Run(1);
        }

        game.Click("backToMenu");
        game.WaitFor(MenuPages.MatchReward);
        // Nothing is clicked here: the reward page has to close by itself before the home page can
        // be read.
        game.RunUntil(() => !game.IsOpen(MenuPages.MatchReward));
        game.Settle();
    }
}
