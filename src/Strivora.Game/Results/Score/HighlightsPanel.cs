using Strivora.Model.Matches;

namespace Strivora.Game.Results.Score;

/// <summary>The match's goals in their order, which it holds as its children.</summary>
internal sealed class HighlightsPanel : Component
{
    public required Func<HighlightMoment> highlightMomentPrefab;
    public required Node emptyNote;

    public readonly List<HighlightMoment> highlightMoments = [];
    public List<Highlight> highlights = [];

    private List<User> players = [];

    public void SetDatas(List<Highlight> moments, List<User> bothTeams)
    {
        (highlights, players) = (moments, bothTeams);
        CreateHighlights();
    }

    public void CreateHighlights()
    {
        emptyNote.Active = highlights.Count == 0;
        highlightMoments.Refill(
            Node, highlights, highlightMomentPrefab, (moment, shown) => moment.SetDatas(shown, ActorOf(shown)));
    }

    // A highlight carries no id: only the scorer's name, and the assister's in brackets after it.
    private User? ActorOf(Highlight highlight) => players.Find(player =>
        highlight.data == player.userName
        || highlight.data.StartsWith($"{player.userName} (", StringComparison.Ordinal));
}
