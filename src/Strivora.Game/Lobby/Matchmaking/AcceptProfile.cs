using Strivora.Game.Social;
using Strivora.Model.Lobbies;

namespace Strivora.Game.Lobby.Matchmaking;

/// <summary>The avatar of a player in a found match, marked once they have accepted it.</summary>
internal sealed class AcceptProfile : AvatarDisplay
{
    public LobbyUserInfo? userInfo { get; private set; }

    public void SetData(LobbyUserInfo userInfo)
    {
        this.userInfo = userInfo;
        SetData(userInfo.avatarID);
    }
}
