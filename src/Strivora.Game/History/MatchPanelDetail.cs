/*
 * Shows one past match as a row. SetData turns the blue and red values of the stored match into
 * own and other ones, then fills the labels, the colours and both team panels. It also keeps the
 * match id, which the details button needs later to fetch the result.
 */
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

    /// <summary>
    /// Puts the user's score first and picks the colour from it. For the red team, a blue 1 and red
    /// 3 give (3, 1, winC); equal scores give drawC.
    /// </summary>
    public (int Own, int Other, Color Color) ChangeScore(TeamType myTeam, int blueTeamScore, int redTeamScore)
    {
        var (own, other) = myTeam == TeamType.Blue ? (blueTeamScore, redTeamScore) : (redTeamScore, blueTeamScore);
        return (own, other, own == other ? drawC : own > other ? winC : loserC);
    }

    public void SetData(MatchHistoryInfo matchInfo, TeamType myTeam, int passingTime)
    {
        var (blue, red) = (matchInfo.blueTeamScore, matchInfo.redTeamScore);
        var (ownScore, otherScore, color) = ChangeScore(myTeam, blue, red);
        matchId = matchInfo.matchId;
        matchPassingTime.GetValue(0).Set(TimeSpan.FromSeconds(passingTime).ToRemainingTimeString().TrimEnd());
        // The name of the result's enum value is the text's key, so renaming a value changes which
        // text is looked up.
        matchResult.Text = Language.Translate(MatchResults.For(myTeam, blue, red).ToString());
        matchResult.Color = stripe.Color = color;
        matchScore.Text = $"{ownScore} - {otherScore}";
        myMatchPanel.SetData(myTeam == TeamType.Blue ? matchInfo.blueTeam : matchInfo.redTeam);
        otherMatchPanel.SetData(myTeam == TeamType.Blue ? matchInfo.redTeam : matchInfo.blueTeam);
    }

    public void OpenMatchHistoryDetailPage() => MainUser.Instance.matchHistoryManager.GetMatchHistoryResult(matchId);
}
