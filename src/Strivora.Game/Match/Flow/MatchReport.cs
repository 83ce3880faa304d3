using Strivora.Model.Matches;

namespace Strivora.Game.Match.Flow;

/// <summary>Turns a finished match into its result, for the score page and for the main server.</summary>
internal static class MatchReport
{
    public static MatchResultInfo ResultOf(MatchBase match) => new(
        match.scoreBlueTeam,
        match.scoreRedTeam,
        match.players.Select(player =>
            (player.team, new User(player.userInfo, player.goalCount, player.assistCount, player.mvpScore))),
        match.goalInfos);

    public static void Send(MatchBase match)
    {
        // WIRE: (sim) MatchResultController.SetInfos(ResultOf(match)), "EndMatch" and the account's counters
    }
}
