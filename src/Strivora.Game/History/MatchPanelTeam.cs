/*
 * Lists one team's players in a past match, with an entry for each user that SetData is given, and
 * sets the signed-in user's own name apart in gold among the white ones.
 */
using Strivora.Game.Results;
using Strivora.Game.Social;
using Strivora.Model.Matches;

namespace Strivora.Game.History;

/// <summary>One team of a past match, whose players it holds as its children.</summary>
internal sealed class MatchPanelTeam : Component
{
    public required Func<MatchUserPanel> matchUserPanelTeam;

    private readonly List<MatchUserPanel> entries = [];

    public void SetData(List<MatchHistoryInfo.User> userList) =>
        entries.Refill(Node, userList, matchUserPanelTeam, (entry, user) =>
        {
            entry.SetData(user.accountId, user.isMvp, user.userName, SocialManager.GetAvatar(user.avatarID));
            entry.playerName.Color = OwnTeam.IsSelf(user) ? Palette.Gold : Palette.White;
        });
}
