/*
 * Checks the boards laid over a running match: the goal banner, the announcements at the end and
 * the mvp ranking. Each test starts its own shown match and disposes of it at the end. The banner
 * is opened directly with made-up goals, the ending is reached by a real shot, and the ranking is
 * fed through the match's score manager. Results are read from the texts and boards that the
 * driver finds on the screen.
 */
using Strivora.Engine.Inputs;
using Strivora.Game.Match.Boards;
using Strivora.Model.Matches;
using Strivora.Testing.Matches;
using Strivora.Toolkit.Data;

namespace Strivora.Game.Tests.Match.Boards;

public sealed class BoardsTests
{
    [Fact]
    public void The_goal_banner_names_whom_there_is_to_name_and_closes_itself()
    {
        using var game = ShownMatch.InPlay();
        var banner = game.Find<GoalAnnouncement>();
        var (scorer, helper) = (new MatchUserInfo { userName = "Wren" }, new MatchUserInfo { userName = "Otto" });
        // The expected team names come from the language table, so the test does not depend on
        // their wording.
        var (blue, red) = (Language.Translate("blueTeam"), Language.Translate("redTeam"));
        (GoalInfo Goal, string[] Lines)[] goals =
        [
            (new(TeamType.Blue, 1) { goallerUser = scorer }, [blue, "Wren"]),
            (new(TeamType.Blue, 2), [blue]),
            (new(TeamType.Red, 3) { goallerUser = scorer, assisterUser = helper }, [red, "Wren", "Otto"]),
        ];
        foreach (var (goal, lines) in goals)
        {
            // After one second the lines must be up, and within another 2.5 the banner must be
            // gone. Waiting for that keeps one goal's lines from being taken for the next one's.
            banner.Open(goal);
            game.Run(1);
            Assert.Equal(["GOAL!", .. lines], game.TextsOf("goal"));
            game.Screenshot("match-goal-assisted");
            game.RunUntil(() => !game.IsShown("goal"), seconds: 2.5);
        }
    }

    [Theory]
    [InlineData("targetGoal", 1)]
    [InlineData("matchTime", 3)]
    public void The_goal_that_ends_the_match_is_announced_before_the_full_time(string rule, int value)
    {
        using var game = ShownMatch.InPlay(setup: new GameSetup { Tables = tables => tables.Set("GameModes", rule, value) });
        // With matchTime the clock has to run out at a level score first. The shot is held back
        // until the golden goal is announced, so that it is the one that ends the match.
        if (rule == "matchTime")
            game.WaitForText("goldenGoal", seconds: 6);
        game.GiveBall(14, 1);
        game.Press(Key.J);
        game.WaitForText("goalBanner");

        var seen = new List<string>();
        // The condition records as it waits. It fails as soon as two boards are open together, and
        // adds a name only when it differs from the last one. Goal, nothing, end gives two
        // entries; the gap is allowed, and a board that reopened after a gap would not be added
        // twice.
        game.RunUntil(
            () =>
            {
                var shown = new[] { "goal", "end" }.Where(banner => game.IsOpen($"pages/game/announcement/{banner}"))
                    .Concat(game.IsShown("matchResult") ? ["matchResult"] : []).ToList();
                Assert.True(shown.Count <= 1, string.Join(" and ", shown));
                if (shown is [var one] && (seen.Count == 0 || seen[^1] != one))
                    seen.Add(one);
                return game.IsShown("matchResult");
            },
            seconds: 10);
        Assert.Equal(["goal", "end", "matchResult"], seen);
    }

    [Fact]
    public void The_mvp_board_ranks_the_own_team_alone_and_a_tie_keeps_the_first_order()
    {
        using var game = ShownMatch.InPlay();
        var ids = game.Match.players.ConvertAll(player => player.userInfo.accountId);
        var board = game.Find<MvpController>();
        // Turns the rows from top to bottom into indexes in match.players; 0 to 2 are the own
        // team.
        int[] Ranking() => [.. board.content.Children.Select(row => ids.IndexOf(row.Get<ScoreInfo>().id))];

        // Player 4 is an opponent, so even 99 points must not bring him onto the board. Player 2
        // leads with 15, and 0 and 1, level without points, keep their order in the list.
        game.Match.mvpManager?.SetScore(ids[4], 99, "onGoal");
        game.Match.mvpManager?.SetScore(ids[2], 15, "onAssist");
        game.Run(0.6);
        Assert.Equal([2, 0, 1], Ranking());
        Assert.Equal(["15", "Assist +15 "], game.TextsOf("ScoreInfo").Skip(1));

        // A reason that the game does not know still counts its points but shows no bonus. Players
        // 1 and 2 are now level at 15, and 1 comes first by his place in the list although he
        // scored later.
        game.Match.mvpManager?.SetScore(ids[1], 15, "anAwardOfANewerServer");
        board.Show();
        game.Run(0.5);
        Assert.Equal([1, 2, 0], Ranking());
        Assert.False(game.IsShown("Bonus"));
    }
}
