namespace Strivora.Model.Accounts;

/// <summary>Where a user is, as lobbies and friend lists show it.</summary>
public enum UserState
{
    Offline,
    Online,
    InLobby,
    InMatchmaking,
    InGame,
}
