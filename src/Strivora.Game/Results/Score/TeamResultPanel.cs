using Strivora.Model.Matches;

namespace Strivora.Game.Results.Score;

/// <summary>The lines of one team on the score page, which it holds as its children.</summary>
internal sealed class TeamResultPanel : Component
{
    public required Func<PlayerResultPanel> playerResultPanelPrefab;

    public readonly List<PlayerResultPanel> playerResultPanels = [];
    public List<User> teamUsers = [];

    public void SetDatas(List<User> users)
    {
        teamUsers = users;
        CreateUserResults();
    }

    public void CreateUserResults() =>
        playerResultPanels.Refill(Node, teamUsers, playerResultPanelPrefab, (line, user) => line.SetDatas(user));
}
