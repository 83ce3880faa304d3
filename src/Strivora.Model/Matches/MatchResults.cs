/*
 * Turns a score into one side's result, and a result into one of three numbers that the reward
 * tables supply.
 */
namespace Strivora.Model.Matches;

/// <summary>Works out a <see cref="MatchResult"/> and chooses by one.</summary>
public static class MatchResults
{
    public static MatchResult For(TeamType team, int blueScore, int redScore)
    {
        if (blueScore == redScore)
            return MatchResult.draw;

        // Equal scores have already returned, so one side leads: at 3-1 Blue gets win and Red gets
        // lose.
        var winner = blueScore > redScore ? TeamType.Blue : TeamType.Red;
        return winner == team ? MatchResult.win : MatchResult.lose;
    }

    internal static int Choose(this MatchResult result, int win, int lose, int draw) => result switch
    {
        MatchResult.win => win,
        MatchResult.lose => lose,
        MatchResult.draw => draw,
        _ => throw new ArgumentOutOfRangeException(nameof(result), result, "Not a match result."),
    };
}
