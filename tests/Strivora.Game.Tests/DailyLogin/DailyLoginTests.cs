/*
 * Checks the calendar of daily rewards: what each day gives, how the days are marked, and what
 * happens when it is closed or its request fails. The tests log in through OnDay, which seeds the
 * login day and returns once the calendar is open. They then take or leave the reward and compare
 * the pages and MainUser's reward manager with the server's account.
 */
using Strivora.Engine.Inputs;
using Strivora.Game.Session;
using Strivora.Game.Tests.Chests;
using Strivora.Server.Accounts;
using Strivora.Testing.Matches;
using Strivora.Toolkit.Dialogs;

namespace Strivora.Game.Tests.DailyLogin;

public sealed class DailyLoginTests
{
    private const string Calendar = "pages/dailyLogin";

    /// <summary>
    /// Eight rounds for seven days: the last expects the 150 gold of day 1 again. Only the start of
    /// each first step is compared, so the Mira entry leaves the rest of her text open.
    /// </summary>
    [Fact]
    public void A_week_gives_each_days_reward_once_and_then_starts_over()
    {
        using var game = OnDay(1);
        string[] firstSteps =
        [
            "Gold|x150", "Pippa|Common|Lv. 1|x12|12 / 2|NEW CHARACTER!", "Diamonds|x20", "Big Chest",
            "Gold|x600", "Mira|", "Giant Chest", "Gold|x150",
        ];
        foreach (var firstStep in firstSteps)
        {
            game.WaitFor(Calendar);
            game.Click("dailyLoginTake");
            Assert.StartsWith(firstStep, game.ClickThroughRewards()[0], StringComparison.Ordinal);
            Assert.Equal(FormattableString.Invariant($"{game.Stored.Account.gold:n0}"), game.TextOf("treasures/Gold"));

            game.AssertFreshLoginAgrees();
            // Two seconds without a calendar show that a reward already taken is not offered
            // again.
            game.Run(2);
            Assert.False(game.IsOpen(Calendar));

            // One second past the remaining time puts the next login on the following day, which
            // is what moves the calendar on.
            var untilMidnight = MainUser.Instance.dailyLoginRewardManager.NextRewardRemainingTime();
            game.SkipTime(untilMidnight + TimeSpan.FromSeconds(1));
            game.LogInAgain();
        }
    }

    /// <summary>
    /// The reward is left untaken, so the calendar comes back after the match and covers the home
    /// page. The stars may land only once it is closed, and closing must not use up the reward.
    /// </summary>
    [Fact]
    public void Closing_the_calendar_without_taking_lets_the_last_matchs_stars_fly_home()
    {
        using var game = OnDay(1);
        game.Press(Key.Escape);
        game.Settle();
        game.FinishMatch(1, 0, isMvp: true);
        game.Click("matchResult/continue");
        game.Click("resultDetails/Back");
        game.WaitFor(Calendar);
        game.Settle();

        game.Click("dailyLogin/Close");
        game.RunUntil(() => game.TextsOf("home/chests").Contains("12/25"), 6, "the stars' arrival");
        Assert.True(MainUser.Instance.dailyLoginRewardManager.isActive);
    }

    /// <summary>
    /// The cover lies on each day but today's, on those taken as well as on those to come.
    /// </summary>
    [Fact]
    public void The_calendar_marks_the_days_taken_and_today()
    {
        using var game = OnDay(3);

        Assert.Equal(["day1", "day2"], DaysWith("Taken"));
        Assert.Equal(["day3"], DaysWith("Today"));
        Assert.Equal(["day1", "day2", "day4", "day5", "day6", "day7"], DaysWith("Cover"));
        Assert.Equal("Day 7", game.TextOf("day7/Day"));

        IEnumerable<string?> DaysWith(string mark) =>
            game.FindAll("dailyLogin/" + mark).Select(node => node.Parent?.Name);
    }

    /// <summary>
    /// Day 2 gives 12 cards for Pippa. At level 3 they join her 4 and make 16; at level 10 she
    /// keeps 4 and the 12 turn into 48 gold on top of the 100.
    /// </summary>
    [Theory]
    [InlineData(3, 16, "100")]
    [InlineData(10, 4, "148")]
    public void Cards_go_to_an_owned_character_or_at_its_highest_level_into_gold(byte level, int cards, string gold)
    {
        using var game = OnDay(2, state => state.AddCharacter("Pippa", level, cards: 4));

        game.Click("dailyLoginTake");
        game.ClickThroughRewards();

        Assert.Equal(cards, MainUser.Instance.characterManager.characters["Pippa"].cards);
        Assert.Equal(gold, game.TextOf("treasures/Gold"));
        game.AssertFreshLoginAgrees();
    }

    /// <summary>
    /// After a refusal the manager stops offering the reward, while a lost request leaves it
    /// active, so isActive has to equal isLost.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_take_that_fails_grants_nothing_and_only_a_time_out_leaves_the_reward_open(bool isLost)
    {
        using var game = OnDay(1);
        if (isLost)
            game.LoseRequest("OnTakeReward");
        else
            game.Refuse("OnTakeReward");

        game.Click("dailyLoginTake");
        game.WaitForText("onError");

        Assert.False(WaitingNormal.Instance.IsOpen);
        Assert.Equal(isLost, MainUser.Instance.dailyLoginRewardManager.isActive);
        game.AssertFreshLoginAgrees();
    }

    private static GameDriver OnDay(short day, Action<AccountState>? seed = null)
    {
        // Added behind the caller's seed, so the day set here is the one that counts. Adding to a
        // null delegate simply yields this one.
        seed += state => state.LoginDay = day;
        var game = GameDriver.AtHome(new GameSetup { HasDailyReward = true, Account = seed });
        game.WaitFor(Calendar);
        game.Settle();
        return game;
    }
}
