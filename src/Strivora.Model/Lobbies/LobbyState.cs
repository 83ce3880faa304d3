namespace Strivora.Model.Lobbies;

/// <summary>What a lobby is doing.</summary>
public enum LobbyState
{
    waiting,
    finding,
    game,
}
