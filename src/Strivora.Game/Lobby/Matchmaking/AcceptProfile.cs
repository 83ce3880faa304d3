using Strivora.Model.Lobbies;

namespace Strivora.Game.Lobby.Matchmaking;

/// <summary>The avatar of a player in a found match, marked once they have accepted it.</summary>
internal sealed class AcceptProfile : Component
{
    // WIRE: derive from AvatarDisplay, which has these
    public required Image avatarImage;
    public required Node selectedPointer;

    public void OpenSelectedPointer() => selectedPointer.Active = true;

    public LobbyUserInfo? userInfo { get; private set; }

    public void SetData(LobbyUserInfo userInfo)
    {
        this.userInfo = userInfo;
        // WIRE: SetData(userInfo.avatarID);
    }
}
