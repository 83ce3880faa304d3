/*
 * Checks what MatchResultInfo works out from the raw lines of a match when it is built: the teams,
 * their best players and the goal highlights.
 */
using Strivora.Model.Matches;

namespace Strivora.Model.Tests.Matches;

public sealed class MatchResultInfoTests
{
    [Fact]
    public void The_first_best_player_of_each_team_is_its_MVP_unless_nobody_has_points()
    {
        // Blue has 3, 8 and 8, so the first 8 wins the tie. Red's only player leads his team with
        // 0 points and still gets no award.
        var result = new MatchResultInfo(
            1, 0, [Line(TeamType.Blue, 3), Line(TeamType.Red, 0), Line(TeamType.Blue, 8), Line(TeamType.Blue, 8)], []);

        Assert.Equal([false, true, false], result.blueTeamUsers.Select(user => user.isMvp));
        Assert.False(Assert.Single(result.redTeamUsers).isMvp);

        static (TeamType, User) Line(TeamType team, float points) => (team, new User { matchScore = points });
    }

    [Theory]
    [InlineData("Ada", null, "Ada")]
    [InlineData("Ada", "Bo", "Ada (Bo)")]
    [InlineData(null, null, "-")]
    public void A_goal_is_told_by_its_scorer_and_assister(string? scorer, string? assister, string line)
    {
        // Either player may be null. An assister is added in brackets, and a goal without a scorer
        // is shown as a dash.
        var goal = new GoalInfo(TeamType.Red, 37) { goallerUser = Player(scorer), assisterUser = Player(assister) };

        var highlight = Assert.Single(new MatchResultInfo(0, 1, [], [goal]).highlights);

        Assert.Equal((line, 37, TeamType.Red), (highlight.data, highlight.secondData, highlight.team));

        static MatchUserInfo? Player(string? name) => name is null ? null : new MatchUserInfo { userName = name };
    }
}
