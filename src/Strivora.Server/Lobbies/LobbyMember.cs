using Strivora.Core.Serialization;
using Strivora.Model.Accounts;
using Strivora.Model.Lobbies;
using Strivora.Model.Matches;
using Strivora.Model.Wire;
using Strivora.Server.Sessions;

namespace Strivora.Server.Lobbies;

/// <summary>
/// A player as lobbies know one. It outlives a restart of the client, which only brings a new session.
/// </summary>
internal sealed class LobbyMember
{
    private bool isOnline = true;

    /// <summary>A player who starts alone, in a lobby of a mode.</summary>
    public LobbyMember(Session session, ModeSchema mode)
    {
        Session = session;
        Lobby = session.Server.Lobbies.Open(this, mode, isCustom: false);
    }

    public Session Session { get; private set; }

    public int Id => Session.UserID;

    /// <summary>A player is always in exactly one lobby.</summary>
    public Lobby Lobby { get; set; }

    /// <summary>The lobbies that wait for this player's answer.</summary>
    public List<Lobby> InvitedTo { get; } = [];

    public DateTime DoNotDisturbUntil { get; set; }

    public bool IsReady { get; set; }

    public bool IsPlaying { get; private set; }

    public void Push(string eventName, Packet? payload = null) => Session.Lobby.Push(eventName, payload);

    /// <summary>Goes on under the session of a new login.</summary>
    public void Resume(Session session)
    {
        DeclineAll();
        IsPlaying = false;

        // Told while the old session still stands in, because the new client has no lobby to apply it to yet.
        SetOnline(true);
        Session = session;
    }

    public void SetOnline(bool online)
    {
        isOnline = online;
        if (Lobby.Members.Count == 1)
            return;

        Lobby.Push(
            online ? LobbyWire.Pushes.GetOnlineUserLobby : LobbyWire.Pushes.GetOfflineUserLobby,
            new Packet().Write(Id));
        if (online)
            Lobby.UnreadyAll();
    }

    public void BeginPlaying()
    {
        DeclineAll();
        IsPlaying = true;
        if (IsReady)
            Lobby.SetReady(this, false);
    }

    public void StopPlaying() => IsPlaying = false;

    /// <summary>Declines every open invitation.</summary>
    public void DeclineAll()
    {
        while (InvitedTo is [.., var lobby])
            lobby.Decline(this);
    }

    public LobbyUserInfo ToInfo()
    {
        var state = !isOnline ? UserState.Offline : IsPlaying ? UserState.InGame : UserState.InLobby;
        return new LobbyUserInfo(Session.Account, state, Session.State.CurrentCharacter)
        {
            avatarID = Session.Account.avatarID,
            score = Session.Account.score,
            rank = Session.Server.Scoreboards.RankOf(Session.State),
            isReadyForFind = IsReady,
        };
    }
}
