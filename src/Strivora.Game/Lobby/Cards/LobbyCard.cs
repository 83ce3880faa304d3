namespace Strivora.Game.Lobby.Cards;

/// <summary>A place of the normal lobby. While it is empty it is a button that invites.</summary>
internal sealed class LobbyCard : LobbyCardBase
{
    public void ButtonOpenInvitePanel() => OpenInvitePanel();
}
