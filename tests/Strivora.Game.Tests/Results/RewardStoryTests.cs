/*
 * Plays matches to their end and follows the story from score page to league, rewards and home,
 * checking what is told against what the account holds. A test sets up the account, calls
 * FinishMatch, then walks on by clicks or by WatchLeagueStory and WatchRewards. Several end in
 * AssertHomeAgreesWithServer, which returns home and compares the client's state with the stored
 * one. Expected numbers follow from the account set at the start plus the match's awards.
 */
using Strivora.Engine.Inputs;
using Strivora.Game.Scenes;
using Strivora.Game.Session;
using Strivora.Model.Chests;
using Strivora.Testing;
using Strivora.Testing.Matches;

namespace Strivora.Game.Tests.Results;

// In the shipped tables the second league begins at 5 cups, and a win in the first is worth 2 cups and 40 bonus points.
public sealed class RewardStoryTests
{
    /// <summary>
    /// A full 100 bonus points turn into one more cup. From 2 cups and 60 points a win gives 2 + 2
    /// cups, and 60 + 40 points add the fifth. From 5 cups and 90 points a defeat first takes one
    /// cup, then the bonus gives it back: the header ends on "Promoted!", but 5 is no more than
    /// before, so no stars are earned. A defeat at 0 cups stays at 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true, 2, "League", false)]
    [InlineData(0, 0, false, 0, "League", false)]
    [InlineData(3, 0, true, 5, "Promoted!", true)]
    [InlineData(5, 0, false, 4, "Relegated", false)]
    [InlineData(2, 60, true, 5, "Promoted!", true)]
    [InlineData(3, 90, true, 6, "Promoted!", true)]
    [InlineData(5, 90, false, 5, "Promoted!", false)]
    [InlineData(500, 0, true, 502, "League", false)]
    public void The_story_ends_at_the_servers_cups_and_only_a_net_rise_earns_stars(
        int cups, int bonus, bool wins, int cupsAfter, string header, bool earnsRiseStars)
    {
        using var game = GameDriver.AtHome(s => (s.Account.score, s.Account.bonusCupScore) = (cups, bonus));
        game.FinishMatch(wins ? (byte)2 : (byte)0, 1);
        game.WatchLeagueStory();
        game.Run(1.1);

        Assert.Equal(cupsAfter, game.Account.score);
        Assert.Contains($"{cupsAfter}", game.TextsOf("leagueResult"));
        Assert.Equal(header, game.TextOf("leagueResult/Header"));
        Assert.Equal($"{game.Stored.Account.bonusCupScore}/100", game.TextOf("BonusValue"));

        // Enter leaves the league page, and the five seconds give the rewards page time to tell of
        // the stars, or to show that there are none.
        game.Press(Key.Enter);
        game.Run(5);
        Assert.Equal(earnsRiseStars, game.Says("leagueUpBonus"));
        AssertHomeAgreesWithServer(game);
    }

    [Fact]
    public void A_click_moves_on_only_once_the_bonus_cup_is_told()
    {
        // With 90 points the win's 40 pass 100, so the league page has a bonus cup to tell.
        using var game = GameDriver.AtHome(s => s.Account.bonusCupScore = 90);
        game.FinishMatch(1, 0);
        game.Click("matchResult/continue");
        game.WaitForText("rewardOnePlusBonusCup");
        // Clicks a bare point of the window rather than a named button. While the bonus cup is
        // still being told the click must not open the rewards; the same click 2.2 seconds later
        // must.
        game.Host.Click(new(100, 300));
        Assert.False(game.IsOpen(ScriptedMatch.RewardsPage));

        game.Run(2.2);
        game.Host.Click(new(100, 300));
        Assert.True(game.IsOpen(ScriptedMatch.RewardsPage));
        Assert.False(game.IsOpen(ScriptedMatch.LeaguePage));
    }

    /// <summary>
    /// The times cut into the story at three different moments. The starting account, 3 cups and 90
    /// points, makes that story a long one, with cups won, a bonus cup and a promotion.
    /// </summary>
    [Theory]
    [InlineData(0.3)]
    [InlineData(3.9)]
    [InlineData(4.5)]
    public void Leaving_in_the_middle_of_the_story_loses_nothing_and_counts_nothing_twice(double seconds)
    {
        using var game = GameDriver.AtHome(s => (s.Account.score, s.Account.bonusCupScore) = (3, 90));
        game.FinishMatch(2, 0, isMvp: true);
        game.Click("matchResult/continue");
        game.Run(seconds);

        AssertHomeAgreesWithServer(game);
    }

    [Fact]
    public void A_great_match_lists_every_reward_and_raises_the_level()
    {
        using var game = GameDriver.AtHome(s => s.Account.exp = 15);
        game.FinishMatch(3, 0, isMvp: true);
        game.WatchRewards();

        // Victory 30 and MVP 10 make 40 experience. Added to the 15 at the start that is 55, of
        // which 40 complete the level, leaving level 2 at 15 of 70.
        Assert.Equal(["Experience", "40", "Victory +30", "MVP +10", "2", "15/70"], game.TextsOf("experienceReward"));
        // The parts 6 + 3 + 2 + 3 add up to 14, and the Star Chest's remaining allowance falls by
        // the same 14, from 200 to 186.
        Assert.Equal(
            ["Stars", "14", "Victory +6", "Level up +3", "MVP +2", "Goals +3", "Stars the Star Chest can still take", "186"],
            game.TextsOf("starReward"));
        Assert.Equal("14", game.TextOf("CrownsLeft"));
        Assert.True(game.Says(game.Stored.TimerChests[0].key));
        AssertHomeAgreesWithServer(game);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 540)]
    [InlineData(2560, 1080)]
    public void The_way_home_from_the_rewards_lies_clear_of_where_Play_waits(int width, int height)
    {
        using var game = GameDriver.AtHome(new GameSetup { ScreenSize = new(width, height) });
        // Measured before the match, while home is showing; the button on the rewards page is
        // compared with this place later.
        var play = game.Find("Play").Rect.WorldBounds;
        game.FinishMatch(1, 0);
        game.WatchRewards();

        Assert.False(game.Find("backToMenu").Rect.WorldBounds.Overlaps(play));
    }

    [Theory]
    [InlineData(960, 540)]
    [InlineData(2560, 1080)]
    public void The_toast_of_a_new_level_covers_none_of_the_rewards(int width, int height)
    {
        using var game = GameDriver.AtHome(new GameSetup
        {
            ScreenSize = new(width, height),
            Account = s => s.Account.exp = 65,
        });
        game.FinishMatch(3, 0, isMvp: true);
        game.WatchLeagueStory();
        game.Click("leagueResult/continue");
        game.WaitForText("levelUp");
        game.Run(0.5);

        var toast = game.Find("Toast/Line").Rect.WorldBounds;
        // One more step must leave the toast where it is. Were it still sliding in, the overlap
        // checks below would measure a passing position.
        game.Step();
        Assert.Equal(toast, game.Find("Toast/Line").Rect.WorldBounds);
        foreach (var part in (string[])["experienceReward", "starReward", "ChestName", "backToMenu", "other/Result"])
            Assert.False(game.FindAll(part).Any(node => node.Rect.WorldBounds.Overlaps(toast)), part);
    }

    [Fact]
    public void The_stars_burst_from_their_plate_rather_than_over_its_title()
    {
        using var game = GameDriver.AtHome();
        game.FinishMatch(1, 0, isMvp: true);
        game.Click("matchResult/continue");
        game.Click("resultDetails/Back");
        game.WaitFor(MenuPages.MatchReward);
        Assert.True(game.Says("matchRewards"));

        // The title is showing before the flight and must be gone by the first moment at which a
        // star icon appears, so the two never share the screen.
        game.RunUntil(() => game.IsShown("Reward icon"), 3, "the stars' flight");

        Assert.False(game.Says("matchRewards"));
    }

    [Fact]
    public void Back_home_the_stars_and_the_crown_fly_into_their_chests()
    {
        using var game = GameDriver.AtHome();
        game.FinishMatch(1, 0, isMvp: true);
        game.Click("matchResult/continue");
        game.ReturnHome();
        game.Run(4);

        // By the amounts listed for the great match, 12 stars are 6 for the victory, 2 for the
        // MVP, 1 for the goal and 3 for a level up. The second text is the one crown of the win.
        Assert.Contains("12/25", game.TextsOf("home/chests"));
        Assert.Contains("1/5", game.TextsOf("home/chests"));
    }

    [Fact]
    public void The_star_allowance_stops_at_zero()
    {
        // Leaves room for only 2 stars, so that the match would take the allowance below zero if
        // it were not held there.
        using var game = GameDriver.AtHome(s => s.CollectChest(ChestKeys.Star).takeableValue.Value = 2);
        game.FinishMatch(0, 1);
        game.WatchRewards();

        Assert.Equal("0", game.TextOf("StarsLeft"));
        Assert.True(game.Says("winForChest"));
        AssertHomeAgreesWithServer(game);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void A_fun_match_skips_the_league_and_shows_only_the_lists_of_its_mode(int expFactor, int starFactor)
    {
        using var game = GameDriver.AtHome(new GameSetup
        {
            Account = s => (s.ModeId, s.Account.score, s.Account.bonusCupScore) = (3, 7, 90),
            Tables = t => t.Set("GameModes", "expBonusFactor", expFactor)
                .Set("GameModes", "starBonusFactor", starFactor),
        });
        game.FinishMatch(1, 0);
        game.Click("matchResult/continue");
        // The limit of one second proves the skip: a league story in between would take longer
        // than that.
        game.WaitFor(ScriptedMatch.RewardsPage, seconds: 1);
        game.Run(5);

        Assert.Equal((expFactor > 0, starFactor > 0), (game.IsShown("experienceReward"), game.IsShown("starReward")));
        // Cups and bonus points must stand as they were set, although the match was won.
        Assert.Equal((7, 90), (game.Account.score, game.Account.bonusCupScore));
        AssertHomeAgreesWithServer(game);
    }

    /// <summary>
    /// Needs a finished match whose story may have been left at any point, and brings the game home
    /// itself. The pending rewards must be null by then, or they could be handed out again. Each
    /// collect chest on the client must allow as much as its stored twin, found by key, and a fresh
    /// login must agree as well.
    /// </summary>
    private static void AssertHomeAgreesWithServer(GameDriver game)
    {
        game.ReturnHome();
        Assert.Null(MainUser.Instance.lobbyManager.matchFinishRewards);
        Assert.All(MainUser.Instance.chestManager.collectChests, chest => Assert.Equal(
            game.Stored.CollectChest(chest.chestSchema.key).takeableValue.Value, chest.takeableValue.Value));
        game.AssertFreshLoginAgrees();
    }
}
