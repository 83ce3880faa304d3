/*
 * Checks how a match is set up, stored, resumed and ended, in a game that GameDriver runs with its
 * own storage and clock. Spawning GameController.Key in the loaded match scene begins a match: a
 * usable record in storage is resumed, otherwise a new match starts. Some tests play a match
 * through EnterMatch and kill the game with Relaunch; others write a made-up record with Store and
 * let Resume spawn the controller on it. The controller, the current player and the main user are
 * reached through statics, so each driver is disposed of before the next one is made.
 */
using Strivora.Core.Serialization;
using Strivora.Core.Timing;
using Strivora.Engine.Audio;
using Strivora.Engine.Content;
using Strivora.Engine.Scenes;
using Strivora.Game.Match.Flow;
using Strivora.Game.Match.Players;
using Strivora.Game.Match.Saving;
using Strivora.Game.Results.Score;
using Strivora.Game.Scenes;
using Strivora.Game.Session;
using Strivora.Model;
using Strivora.Model.Matches;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Tests.Match.Flow;

public sealed class GameControllerTests
{
    /// <summary>
    /// Match 7, begun on 1 March 2027 at noon and saved 20 s later at 1:0 on grass 2: the user with 35 points, a goal
    /// and 12 s of his second cooldown left, against one bot.
    /// </summary>
    private const string SavedRecord =
        "00" + "07000000" + "00E052895B96DF08" + "00A23E955B96DF08"
        + "01000000" + "00" + "0A000000" + "01" + "07000000" + "44656661756C74" + "03000000" + "416461" + "04" + "01"
        + "0000A0C0" + "0000003F" + "00000040" + "00000C42" + "01" + "00" + "000000000070C740" + "0000000000000000"
        + "01000000" + "00" + "0D000000" + "02" + "05000000" + "566172726F" + "02000000" + "426F" + "09" + "00"
        + "0000A040" + "0000003F" + "00000000" + "00000000" + "00" + "00" + "0000000000000000" + "0000000000000000"
        + "01" + "00" + "000000000000803E00000000" + "02000000";

    /// <summary>
    /// Reads the static instance anew on each use, so after a relaunch it yields the resumed match
    /// and not the old one. Without a match it throws, which tells a failed start from a wrong
    /// value.
    /// </summary>
    private static GameController Match => GameController.instance ?? throw new InvalidOperationException("No match.");

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_new_match_seats_the_user_with_five_different_bots_and_leaves_the_tables_whole(int seed)
    {
        using var game = GameDriver.AtHome(new GameSetup { Seed = seed });
        var characterCount = MatchTables.Table("Characters").Count;
        var league = game.Tables.Ladder.Leagues[0].leagueSchema;

        EnterMatch(game);

        var (id, players) = (game.Account.id, Match.players);
        // The user's account id comes first and the bots take the five ids after it, so the order
        // of the list also fixes the teams: places 0 to 2 are blue, 3 to 5 red.
        Assert.Equal(Enumerable.Range(id, 6), players.Select(player => player.userInfo.accountId));
        Assert.Same(players[0], Player.current);
        Assert.Equal((TeamType.Blue, false), (players[0].team, players[0].IsBot));
        Assert.All(
            players[1..3], bot => Assert.Equal((TeamType.Blue, league.blueBotLevel), (bot.team, bot.userInfo.level)));
        Assert.All(
            players[3..], bot => Assert.Equal((TeamType.Red, league.redBotLevel), (bot.team, bot.userInfo.level)));
        // Except also drops duplicates, so a count of 6 proves two things at once: all six
        // characters differ, and none of them is Tobiel.
        Assert.Equal(6, players.Select(player => player.CharacterKey).Except(["Tobiel"]).Count());
        Assert.Equal(6, players.Select(player => player.userInfo.avatarID).Distinct().Count());
        // Picking different characters must not take rows out of the shared table, or later
        // matches would have fewer to choose from.
        Assert.Equal(characterCount, MatchTables.Table("Characters").Count);
    }

    [Fact]
    public void A_running_match_is_saved_after_a_goal_and_comes_back_after_the_game_was_killed()
    {
        using var game = GameDriver.AtHome();
        EnterMatch(game);
        game.Run(3.5);
        var lineUp = Match.players.ConvertAll(player => (player.userInfo.userName, player.CharacterKey, player.IsBot));
        // No time runs between this goal and the relaunch, so the goal itself has to store the
        // match; a save made before it would come back at 0:0.
        Match.Goal(new GoalInfo(TeamType.Blue, 1) { goallerUser = Match.players[0].userInfo });

        game.Relaunch();
        game.LogIn();
        EnterMatch(game);

        Assert.Equal(
            lineUp, Match.players.Select(player => (player.userInfo.userName, player.CharacterKey, player.IsBot)));
        Assert.Equal((MatchBase.State.Started, 1, 1), (Match.state, Match.scoreBlueTeam, Match.players[0].goalCount));
        // A resumed match begins behind the black wall with the sound off, and within three
        // seconds both have to be undone.
        Assert.Equal((true, 0), (game.IsOpen("blackWall"), Listener.Volume));
        game.Run(3);
        Assert.Equal((false, 1), (game.IsOpen("blackWall"), Listener.Volume));
    }

    [Fact]
    public void A_record_stored_without_goals_reads_with_none_and_writes_its_own_fields_back_byte_for_byte()
    {
        var saved = ReadSavedRecord();

        Assert.Equal((7, 1, 0, 2), (saved.matchID, saved.blueTeamScore, saved.redTeamScore, saved.grassIndex));
        Assert.Equal(new DateTime(2027, 3, 1, 12, 0, 20), saved.saveTime);
        var user = Assert.Single(saved.blueTeam);
        Assert.Equal(("Ada", "Default", true), (user.name, user.characterType, user.isMinePlayer));
        Assert.Equal((35f, 12000d), (user.mvpScore, user.skillTime1));
        Assert.Empty(saved.goals);
        Assert.False(saved.HasServerTimes);
        // Only the beginning is compared, since newer fields may follow the old ones. A change to
        // the order or width of the old fields fails here, and would make records already stored
        // unreadable.
        Assert.StartsWith(SavedRecord, Convert.ToHexString(saved.ToPacket().Written));
    }

    [Fact]
    public void A_record_keeps_its_goals_its_state_and_the_servers_times()
    {
        var saved = ReadSavedRecord();
        var scorer = MatchController.NewUser(13, "Bo", "Varro", 2, 9);
        // The server's start is set an hour before the device's, so that a reader that mixes up
        // the two clocks returns a wrong save time.
        saved.goals = [new GoalInfo(TeamType.Red, 42) { goallerUser = scorer }];
        (saved.state, saved.serverStartTime) = (MatchBase.State.ExtraTime, saved.startTime.AddHours(-1));
        (saved.serverSaveTime, saved.playedSeconds) = (saved.serverStartTime.AddSeconds(20), 14.5);

        var read = new Packet().Decode(saved.ToPacket().Encode()).ReadRequired<MatchData>();

        var goal = Assert.Single(read.goals);
        Assert.Equal((TeamType.Red, 42, "Bo"), (goal.team, goal.second, goal.goallerUser?.userName));
        Assert.Equal(
            (MatchBase.State.ExtraTime, saved.serverSaveTime, 14.5),
            (read.state, read.serverSaveTime, read.playedSeconds));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_match_resumed_after_goals_lists_goals_that_add_up_to_the_score_on_the_board_and_in_the_history(
        int seed)
    {
        using var game = GameDriver.AtHome(new GameSetup { Seed = seed });
        game.Click("Play");
        game.RunUntil(() => GameController.instance is not null, seconds: 30, what: "the match");
        game.Run(3.5);
        var (user, red) = (Match.players[0].userInfo, Match.players[4].userInfo);
        Match.Goal(new GoalInfo(TeamType.Blue, 1) { goallerUser = user });
        game.Run(5);
        Match.Goal(new GoalInfo(TeamType.Red, 6) { goallerUser = red });

        game.Relaunch();
        // The clock is moved while nobody is logged in, so the match is away for 100 s. In that
        // time bots may score, and their goals must be listed along with the two scored above.
        game.Clock.Advance(TimeSpan.FromSeconds(100));
        game.LogIn();
        EnterMatch(game);
        game.RunUntil(() => Match.state == MatchBase.State.Ended, seconds: 120);
        game.RunUntil(() => MainUser.Instance.lobbyManager.HasMatchFinishRewards, what: "the server's answer");

        var (blueScore, redScore) = (Match.scoreBlueTeam, Match.scoreRedTeam);
        // Own goals and goals without a scorer are left out of the check below; for the others the
        // scorer must belong to the team that got the goal.
        var teams = Match.players.ToDictionary(player => player.userInfo.accountId, player => player.team);
        Assert.Equal(blueScore + redScore, Match.goalInfos.Count);
        Assert.All(
            Match.goalInfos.Where(goal => !goal.goalToSelf && goal.goallerUser is not null),
            goal => Assert.Equal(goal.team, teams[goal.goallerUser!.accountId]));
        // The goals stored before the relaunch stay at the head of the list, in their order, with
        // later ones behind them.
        Assert.Equal([user.userName, red.userName], Match.goalInfos.Take(2).Select(goal => goal.goallerUser!.userName));
        var board = MatchPages.Result.Find()!.matchResultInfo!;
        Assert.Equal(
            (blueScore, redScore),
            (board.highlights.Count(goal => goal.team == TeamType.Blue),
                board.highlights.Count(goal => goal.team == TeamType.Red)));
        var history = MainUser.Instance.matchHistoryManager.histories[0];
        Assert.Equal((blueScore, redScore), (history.blueTeamScore, history.redTeamScore));
    }

    // Times are seconds from the start: regular time 120 s, extra time 60 s with a golden goal, three goals win.
    [Theory]
    [InlineData(119, 170, 2, 1, "Started")]
    [InlineData(130, 150, 2, 1, "ExtraTime")]
    [InlineData(60, 100, 3, 1, "Ended")]
    [InlineData(121, 124, 1, 0, "Ended")]
    public void A_decided_match_resumes_decided_with_the_result_it_had(
        int savedAt, int resumedAt, byte blue, byte red, string savedState)
    {
        // Goals for the time away are drawn at random, so one seed could pass by luck. In each
        // case the result is already fixed: 2:1 with 1 s to go is past the whistle at 170, 2:1 in
        // extra time has its golden goal, and 3:1 has reached three goals.
        for (var seed = 1; seed <= 6; seed++)
        {
            using var game = GameDriver.AtHome(new GameSetup { Seed = seed });

            Resume(game, savedAt, resumedAt, blue, red, Enum.Parse<MatchBase.State>(savedState));

            Assert.Equal((MatchBase.State.Ended, blue, red), (Match.state, Match.scoreBlueTeam, Match.scoreRedTeam));
            Assert.Empty(Match.goalInfos);
            // The match counts once for the account, even when the record itself already says
            // Ended.
            Assert.Equal(1, game.Account.totalMatch);
        }
    }

    // The match began so long ago by the server's clock; the device's clock has since been moved by the shift.
    [Theory]
    [InlineData(3600, -3600, false)]
    [InlineData(60, 3600, true)]
    [InlineData(90, -30, true)]
    public void A_saved_match_is_as_old_as_the_servers_clock_says_whatever_the_devices_clock_does(
        int age, int clockShift, bool isKept)
    {
        using var game = GameDriver.AtHome();
        LoadMatchScene(game);
        // With an age of 60 and a shift of 3600 the device's times make the match 3660 s old, but
        // by the server's it is 60 and is kept. With 3600 and -3600 the device sees a match just
        // begun, and it is dropped all the same.
        Store(game, savedAt: 20, age, blue: 0, red: 0, clockShift: clockShift);

        Assert.Equal(isKept, GameController.CheckMatch(out _));
        if (!isKept)
            return;

        Resources.Spawn(GameController.Key);
        game.Step();
        Assert.Equal(120 - age, Match.matchTimer.GetRemaining(TimeType.Second), 0.1);
    }

    [Fact]
    public void The_saved_match_s_save_time_is_the_last_save_and_a_resumed_match_counts_only_the_time_since_as_away()
    {
        using var game = GameDriver.AtHome();
        EnterMatch(game);
        game.Run(3.5 + 20);
        // Clock and time are read together here, before the extra 1.1 s, because the check at the
        // end takes all the time since this moment off what was left.
        var (left, closedAt) = (Match.matchTimer.GetRemaining(TimeType.Second), game.Now);
        var cooldown = Match.players[0].skillController.skills[1];
        cooldown.SetCoolDown(50_000);
        // Saves come about a second apart, so 1.1 s is enough for one that holds the new cooldown.
        // At 50 s it is long enough not to run out while the game is away.
        game.Run(1.1);
        // Both values are read while the user is logged in, since the record is looked at after
        // the relaunch but before the new login.
        var (key, serverNow) = (KeyOf(game), MainUser.Instance.Now);
        var coolDownAtSave = cooldown.coolDownTimer.GetRemaining(TimeType.Second);

        game.Relaunch();
        var saved = new Packet().FromBase64String(game.Storage.GetString(key)).ReadRequired<MatchData>();
        Assert.InRange((game.Now - saved.saveTime).TotalSeconds, 0, 1.05);

        // The server's clock, which a change of the device's clock leaves alone, measures the time away.
        Assert.InRange((serverNow - saved.serverSaveTime).TotalSeconds, 0, 1.05);
        game.Clock.Advance(TimeSpan.FromSeconds(10));
        game.LogIn();
        // Measured before the match is entered, because loading the scene takes time as well and a
        // resumed cooldown is to lose only the time since the save.
        var away = (game.Now - saved.saveTime).TotalSeconds;
        EnterMatch(game);

        // The count-down and the time before it are no play, and the clock goes on from where it stood.
        Assert.Equal(left - (game.Now - closedAt).TotalSeconds, Match.matchTimer.GetRemaining(TimeType.Second), 1.1);
        var resumed = Match.players[0].skillController.skills[1].coolDownTimer.GetRemaining(TimeType.Second);
        Assert.Equal(coolDownAtSave - away, resumed, 1.1);
    }

    // Times are seconds from the match's start; it lasts 120 s, and 60 s more when drawn.
    [Theory]
    [InlineData(20, 25, 1, 0, "Started", 95, 7)]
    [InlineData(20, 49, 1, 0, "Started", 71, 0)]
    [InlineData(125, 130, 1, 1, "ExtraTime", 50, 7)]
    [InlineData(125, 130, 2, 1, "Ended", 0, 7)]
    [InlineData(200, 250, 1, 1, "Ended", 0, 12)]
    [InlineData(20, 170, 3, 0, "Ended", 0, 0)]
    [InlineData(20, -3580, 1, 0, "Started", 100, 12)]
    public void A_resumed_match_goes_on_from_where_its_clock_would_be(
        int savedAt, int resumedAt, byte blue, byte red, string state, int secondsLeft, int coolDownLeft)
    {
        using var game = GameDriver.AtHome();

        // Resumed at 25 after a save at 20, the clock has 120 - 25 = 95 s left and the 12 s
        // cooldown has 7. At 130 a draw is in extra time, with 180 - 130 = 50 s left. A save at
        // 200 lies past the end of play, and its cooldown stays at 12. At -3580 the match seems to
        // begin in the future; no time counts as away then, which leaves 120 - 20 = 100 s.
        Resume(game, savedAt, resumedAt, blue, red);

        var user = Match.players[0];
        Assert.Equal((state, blue, red), (Match.state.ToString(), Match.scoreBlueTeam, Match.scoreRedTeam));
        Assert.Equal(secondsLeft, Match.matchTimer.GetRemaining(TimeType.Second), 0.1);
        Assert.Equal(coolDownLeft, user.skillController.skills[1].coolDownTimer.GetRemaining(TimeType.Second), 0.1);
        Assert.Equal((35f, (byte)1, new Vector3(-5, 0.5f, 2)), (user.mvpScore, user.goalCount, user.Position));
        // Only a match that is found ended on resuming is counted for the account; one that goes
        // on must not be counted yet.
        Assert.Equal(state == "Ended" ? 1 : 0, game.Account.totalMatch);
    }

    [Fact]
    public void The_time_away_brings_goals_by_bots_alone_more_of_them_red_and_never_a_fourth()
    {
        var (blue, red) = (0, 0);
        for (var seed = 1; seed <= 12; seed++)
        {
            using var game = GameDriver.AtHome(new GameSetup { Seed = seed });

            // The save at 5 and the return at 175 leave nearly the whole match, extra time
            // included, to be filled in, which gives many chances for a goal.
            Resume(game, savedAt: 5, resumedAt: 175, blue: 0, red: 0);

            Assert.Equal(Match.scoreBlueTeam + Match.scoreRedTeam, Match.goalInfos.Count);
            Assert.InRange(Math.Max(Match.scoreBlueTeam, Match.scoreRedTeam), 0, 3);
            // The save was at 5, so 25 as the lower bound means that no goal falls in the first 20
            // s away.
            Assert.All(Match.goalInfos, goal => Assert.InRange(goal.second, 25, 175));
            // The one goal and the 35 points are those of the stored record. Any more would mean
            // that the user had scored while away.
            Assert.Equal(((byte)1, 35f), (Match.players[0].goalCount, Match.players[0].mvpScore));
            (blue, red) = (blue + Match.scoreBlueTeam, red + Match.scoreRedTeam);
        }

        // Over the twelve seeds blue needs at least one goal and red at least one more than blue.
        // Single matches may go either way, so only the sums are compared.
        Assert.InRange(blue, 1, red - 1);
    }

    [Fact]
    public void A_character_with_one_skill_is_saved_and_resumed()
    {
        using var game = GameDriver.AtHome();
        var character = GameData.Tables.Characters["Varro"];
        // The table is changed before the match is resumed, so that the player is built with one
        // skill while the record still has its fields for a second cooldown.
        character.skill2 = character.skill3 = "";

        Resume(game, savedAt: 20, resumedAt: 25, blue: 0, red: 0);
        // Longer than the second or so between saves, so that the player with one skill is written
        // back as well as read.
        game.Run(1.5);

        Assert.Single(Match.players[1].skillController.skills);
    }

    [Theory]
    [InlineData(299, null, true)]
    [InlineData(300, null, false)]
    [InlineData(10, "AAcAAAA=", false)]
    [InlineData(10, "not base 64", false)]
    public void Only_a_readable_record_under_five_minutes_old_is_kept(int age, string? damagedText, bool isKept)
    {
        using var game = GameDriver.AtHome();
        // The limit counts from the start of the match, not from the save: at an age of 300 the
        // save is only 295 s old, and yet the record is dropped.
        Store(game, savedAt: 5, age, blue: 0, red: 0);
        if (damagedText is not null)
            game.Storage.SetString(KeyOf(game), damagedText);

        Assert.Equal(isKept, GameController.CheckMatch(out var matchID));

        // A record that is merely too old still yields its id, 7. Text that can't be read as a
        // record has none to give, and the id is -1.
        Assert.Equal(damagedText is null ? 7 : -1, matchID);
        Assert.Equal(isKept, game.Storage.GetString(KeyOf(game)) != "");
    }

    [Fact]
    public void A_short_match_played_to_the_whistle_is_rewarded()
    {
        // Eight seconds keep the test short. No extra time and a target of 99 goals make the
        // whistle the only end, whether the match is drawn or not.
        const int Seconds = 8;
        using var game = GameDriver.AtHome(new GameSetup
        {
            Tables = tables => tables.Set("GameModes", "matchTime", Seconds).Set("GameModes", "extraTime", 0)
                .Set("GameModes", "targetGoal", 99),
        });

        game.Click("Play");
        game.RunUntil(() => GameController.instance is { state: MatchBase.State.Started }, 30, "the kick-off");
        game.RunUntil(() => Match.state == MatchBase.State.Ended, Seconds + 30, "the whistle");
        game.WaitFor(MatchPages.Result);
        game.Settle();

        Assert.Equal(1, game.Stored.Account.totalMatch);
        Assert.Null(game.Stored.OpenMatch);
    }

    [Fact]
    public void The_test_match_survives_goals_and_reports_nothing()
    {
        using var game = GameDriver.AtHome();
        LoadMatchScene(game);
        // This controller is attached to a plain node instead of being spawned from
        // GameController.Key, and with OfflineMode on its end must send no EndMatch.
        var match = Stage.Add(new Node("Test")).Attach(new TestGameController { OfflineMode = true });
        game.Run(3.5);

        // The goal names neither scorer nor assister, and the match has to take it without either
        // and stay Started.
        match.Goal(new GoalInfo(TeamType.Red, 1));
        Assert.Equal(MatchBase.State.Started, match.state);
        match.ChangeState(MatchBase.State.Ended);
        game.Run(0.5);

        Assert.DoesNotContain("EndMatch", game.Sent);
        Assert.Equal(TeamType.Red, Player.current?.team);
    }

    /// <summary>
    /// The key under which the game stores an account's open match: the id followed by "sm", such
    /// as 12sm for account 12. It has to agree with the game's own key, or the tests would write
    /// records that are never found.
    /// </summary>
    private static string KeyOf(GameDriver game) => $"{game.Account.id}sm";

    /// <summary>
    /// Decodes the text afresh on each call, so that a test may change the record it gets without
    /// touching another's.
    /// </summary>
    private static MatchData ReadSavedRecord() =>
        new Packet().Decode(Convert.FromHexString(SavedRecord)).ReadRequired<MatchData>();

    /// <param name="clockShift">
    /// When given, the record holds the server's times too, and the device's clock has been moved by so many seconds
    /// since the match began.
    /// </param>
    private static void Store(
        GameDriver game,
        int savedAt,
        int age,
        byte blue,
        byte red,
        MatchBase.State state = MatchBase.State.Started,
        int? clockShift = null)
    {
        var saved = ReadSavedRecord();
        // Age counts back from now and savedAt forward from the start: an age of 25 with savedAt
        // 20 puts the save 5 s ago.
        saved.startTime = game.Now.AddSeconds(-age);
        saved.saveTime = saved.startTime.AddSeconds(savedAt);
        (saved.blueTeam[0].id, saved.redTeam[0].id) = (game.Account.id, game.Account.id + 3);
        (saved.blueTeamScore, saved.redTeamScore, saved.state) = (blue, red, state);
        // The unshifted times become the server's before the device's are moved, so the order of
        // the two assignments matters. A clock set forward by 3600 makes the device's times lie
        // 3600 s further back. Without a shift the record has no server times.
        if (clockShift is { } shift)
        {
            (saved.serverStartTime, saved.serverSaveTime) = (saved.startTime, saved.saveTime);
            (saved.startTime, saved.saveTime) = (saved.startTime.AddSeconds(-shift), saved.saveTime.AddSeconds(-shift));
        }

        game.Storage.SetString(KeyOf(game), saved.ToPacket().ToBase64String());
    }

    /// <summary>
    /// Brings a made-up record back as a match whose start lies resumedAt seconds ago. The scene is
    /// loaded first because that lets game time pass; stored before it, the record would be older
    /// than asked for when the controller reads it, and the checks allow only 0.1 s.
    /// </summary>
    private static void Resume(
        GameDriver game,
        int savedAt,
        int resumedAt,
        byte blue,
        byte red,
        MatchBase.State state = MatchBase.State.Started)
    {
        LoadMatchScene(game);
        Store(game, savedAt, resumedAt, blue, red, state);
        Resources.Spawn(GameController.Key);
        game.Step();
    }

    /// <summary>Enters a match, unless the lobby has already taken the user back into a saved one.</summary>
    private static void EnterMatch(GameDriver game)
    {
        if (GameController.instance is not null)
            return;

        LoadMatchScene(game);
        Resources.Spawn(GameController.Key);
        game.Step();
    }

    /// <summary>
    /// Runs the game until the scene is active, as LoadScene alone doesn't promise that, so callers
    /// can spawn the controller straight away.
    /// </summary>
    private static void LoadMatchScene(GameDriver game)
    {
        Stage.LoadScene(GameScene.Game.Index);
        game.RunUntil(() => GameScene.Game.IsActive);
    }
}
