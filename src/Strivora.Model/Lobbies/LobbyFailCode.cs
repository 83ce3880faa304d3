namespace Strivora.Model.Lobbies;

/// <summary>Why joining a lobby failed. A name followed by "ErrorCode" is a text key.</summary>
public enum LobbyFailCode
{
    requestIsCancelled,
    lobbyIsFull,
    lobbyIsNotExist,
    lobbyIsOnGame,
}
