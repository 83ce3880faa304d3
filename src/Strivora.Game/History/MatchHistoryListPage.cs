/*
 * Fills the list of past matches at each opening, giving every stored match a row with its age and
 * the side the user played on.
 */
using Strivora.Game.Results;
using Strivora.Game.Session;
using Strivora.Model.Matches;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.History;

/// <summary>The last matches, newest first. The rows are made anew at every opening.</summary>
internal sealed class MatchHistoryListPage : Widget
{
    public required Node content;
    public required Func<MatchPanelDetail> matchPanelDetail;

    public readonly List<MatchPanelDetail> matchPanelDetails = [];

    public static TeamType TeamSelect(MatchHistoryInfo match) => OwnTeam.Given(match.blueTeam);

    public override void Open()
    {
        base.Open();
        var user = MainUser.Instance;
        // Enumerable.Reverse reads the list backwards and leaves it as it is; List.Reverse would
        // turn the stored order round.
        matchPanelDetails.Refill(
            content,
            Enumerable.Reverse(user.matchHistoryManager.histories),
            matchPanelDetail,
            (row, match) => row.SetData(match, TeamSelect(match), (int)(user.Now - match.matchDate).TotalSeconds));
    }
}
