using Strivora.Game.Session;
using Strivora.Model.Accounts;
using Strivora.Model.Matches;

namespace Strivora.Game.Results;

/// <summary>Finds the signed-in user among the players of a finished match.</summary>
internal static class OwnTeam
{
    public static bool IsSelf(UserInfoBase player) => player.accountId == MainUser.Instance.UserID;

    /// <summary>Whoever is not in the blue team counts as Red.</summary>
    public static TeamType Given(IEnumerable<UserInfoBase> blueTeam) =>
        blueTeam.Any(IsSelf) ? TeamType.Blue : TeamType.Red;
}
