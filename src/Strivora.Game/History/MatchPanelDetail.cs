using Strivora.Game.Session;
using Strivora.Model.Matches;
using Strivora.Toolkit.Data;
using Strivora.Toolkit.Texts;

namespace Strivora.Game.History;

/// <summary>One past match in the list, seen from the user's side: own score and own team first.</summary>
internal sealed class MatchPanelDetail : Component
{
    public required SmartText matchPassingTime;
    public required Label matchResult, matchScore;
    public required Graphic stripe;
    public required Color drawC, winC, loserC;
    public required MatchPanelTeam myMatchPanel, otherMatchPanel;

    public int matchId;

    public void SetData(MatchHistoryInfo matchInfo, TeamType myTeam, int passingTime)
    {
        var result = MatchResults.For(myTeam, matchInfo.blueTeamScore, matchInfo.redTeamScore);
        var blue = (Score: matchInfo.blueTeamScore, Players: matchInfo.blueTeam);
        var red = (Score: matchInfo.redTeamScore, Players: matchInfo.redTeam);
        var (own, other) = myTeam == TeamType.Blue ? (blue, red) : (red, blue);

        matchId = matchInfo.matchId;
        matchPassingTime.GetValue(0).Set(TimeSpan.FromSeconds(passingTime).ToRemainingTimeString().TrimEnd());
        matchResult.Text = Language.Translate(result.ToString());
        matchResult.Color = stripe.Color = result switch
        {
            MatchResult.win => winC,
            MatchResult.lose => loserC,
            _ => drawC,
        };
        matchScore.Text = $"{own.Score} - {other.Score}";
        myMatchPanel.SetData(own.Players);
        otherMatchPanel.SetData(other.Players);
    }

    public void OpenMatchHistoryDetailPage() => MainUser.Instance.matchHistoryManager.GetMatchHistoryResult(matchId);
}
