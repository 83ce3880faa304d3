using Strivora.Model.Lobbies;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Lobby.Invitations;

/// <summary>Names the guest for whom a place of the lobby is held.</summary>
internal sealed class LobbyInvitingPlayer : Widget
{
    public required Label userNameText;

    /// <summary>Shows a guest, or closes when there is none.</summary>
    public void Open(LobbyUserInfo? lobbyUserInfo)
    {
        SetOpen(lobbyUserInfo is not null);
        userNameText.Text = lobbyUserInfo?.userName ?? "";
    }
}
