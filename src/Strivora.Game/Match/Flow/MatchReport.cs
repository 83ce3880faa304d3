using Strivora.Core.Serialization;
using Strivora.Game.Results.Score;
using Strivora.Game.Scenes;
using Strivora.Game.Session;
using Strivora.Model.Matches;
using Strivora.Model.Wire;
using Strivora.Network;
using Strivora.Toolkit.Widgets;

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

    /// <summary>Reports a match that the signed-in user has played in, and counts it on the account at once.</summary>
    public static void Send(MatchBase match)
    {
        if (MainUser.SignedIn is not { } user || match.FindPlayer(user.UserID) is not { } player)
            return;

        var details = ResultOf(match);
        var own = details.blueTeamUsers.Concat(details.redTeamUsers).First(line => line.accountId == user.UserID);
        var result = MatchResults.For(player.team, match.scoreBlueTeam, match.scoreRedTeam);
        MatchPages.Result.Find()?.SetInfos(details);

        var matchID = user.lobbyManager.matchID;
        var report = new Packet().Write(matchID).Write(own).Write(result).Write(match.testMode).Write(details);
        user.mainView.Send(ChannelType.reliable, MainWire.Requests.EndMatch, report);

        user.account.CountMatch(own, result);
        if (result == MatchResult.win)
            GameData.Tables.Adverts.IncreaseRewarded(user.account);
    }
}
