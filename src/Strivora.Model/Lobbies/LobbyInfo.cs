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
}
