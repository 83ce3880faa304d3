using Strivora.Core.Serialization;

namespace Strivora.Model.Lobbies;

/// <summary>A lobby: one team waiting to play a mode.</summary>
public class LobbyInfo : IPacketFormatter
{
    public List<LobbyUserInfo> users = [];

    /// <summary>Users who were invited and have not joined yet.</summary>
    public List<LobbyUserInfo> invitingUsers = [];
    public int lobbyID;
    public int ownerID;
    public int modeID;
    public LobbyState state;

    public LobbyUserInfo? Owner => FindUser(ownerID);

    public LobbyUserInfo? FindUser(int accountId) => users.Find(user => user.accountId == accountId);

    public LobbyUserInfo? FindInvited(int accountId) => invitingUsers.Find(user => user.accountId == accountId);

    /// <summary>Makes a member of a user, in place of their invitation if they had one.</summary>
    public virtual void Admit(LobbyUserInfo member)
    {
        invitingUsers.RemoveAll(guest => guest.accountId == member.accountId);
        users.Add(member);
    }

    /// <summary>Takes a member out, or says that there is no such member.</summary>
    public bool RemoveUser(int accountId) => Remove(users, accountId);

    /// <summary>Ends an invitation, or says that there is no such invitation.</summary>
    public bool RemoveInvited(int accountId) => Remove(invitingUsers, accountId);

    public virtual void Read(Packet p)
    {
        users = p.ReadRecords<LobbyUserInfo>();
        invitingUsers = p.ReadRecords<LobbyUserInfo>();
        ownerID = p.ReadInt32();
        modeID = p.ReadInt32();
        lobbyID = p.ReadInt32();
        state = p.Read<LobbyState>();
    }

    public virtual void Write(Packet p) =>
        p.Write(users).Write(invitingUsers).Write(ownerID).Write(modeID).Write(lobbyID).Write(state);

    /// <summary>Frees whatever was kept for a user who has gone.</summary>
    protected virtual void Vacate(int accountId) { }

    private bool Remove(List<LobbyUserInfo> list, int accountId)
    {
        if (list.RemoveAll(user => user.accountId == accountId) == 0)
            return false;

        Vacate(accountId);
        return true;
    }
}
