using Strivora.Model.Matches;

namespace Strivora.Server.Lobbies;

/// <summary>The lobbies that have members. They live in memory only.</summary>
internal sealed class LobbyList
{
    private readonly Dictionary<int, Lobby> lobbies = [];
    private int lastId;

    public Lobby? Find(int id) => lobbies.GetValueOrDefault(id);

    public Lobby Open(LobbyMember owner, ModeSchema mode, bool isCustom)
    {
        var lobby = new Lobby(++lastId, owner, mode, isCustom);
        lobbies.Add(lobby.Id, lobby);
        return lobby;
    }

    /// <summary>Takes a player out of its lobby and into a new one of its own.</summary>
    public void MoveToOwn(LobbyMember member, ModeSchema mode, bool isCustom)
    {
        Leave(member);
        member.Lobby = Open(member, mode, isCustom);
        member.Lobby.SendWholeTo(member);
    }

    /// <summary>Takes a player out of its lobby and into one that has invited it.</summary>
    public void MoveTo(LobbyMember member, Lobby lobby)
    {
        Leave(member);
        member.Lobby = lobby;
        lobby.Admit(member);
    }

    /// <summary>Forgets a player whose connection has ended.</summary>
    public void Drop(LobbyMember member)
    {
        member.DeclineAll();
        Leave(member);
    }

    private void Leave(LobbyMember member)
    {
        var lobby = member.Lobby;
        lobby.Remove(member);
        if (lobby.Members.Count == 0)
            lobbies.Remove(lobby.Id);
    }
}
