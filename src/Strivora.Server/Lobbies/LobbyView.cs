/*
 * Turns a client's lobby requests into checked calls on Lobby and LobbyList. Listen ties each
 * request name to a handler, which reads its payload in wire order, throws a Refusal if the rules
 * forbid the request, and otherwise acts. Changes within a lobby go to Lobby itself, while
 * anything that moves a player to another lobby goes through LobbyList, which also removes emptied
 * lobbies. The view belongs to one session, but its Member may carry on from an earlier one,
 * together with its lobby.
 */
using Strivora.Core.Serialization;
using Strivora.Model.Lobbies;
using Strivora.Model.Matches;
using Strivora.Model.Wire;
using Strivora.Server.Sessions;

namespace Strivora.Server.Lobbies;

/// <summary>What a player may ask of a lobby. All of it comes as events, and all answers are pushes.</summary>
internal sealed class LobbyView : ServerView
{
    private static readonly TimeSpan DoNotDisturbTime = TimeSpan.FromMinutes(5);

    /// <param name="session">The player's session.</param>
    /// <param name="returning">The member that the player still is, after a restart of the client.</param>
    public LobbyView(Session session, LobbyMember? returning)
        : base(session, LobbyWire.View)
    {
        // Resume comes first so that the member already speaks through the new session when the
        // view starts using it. A new player opens a plain lobby of the stored mode, or of the
        // first mode in the table if the stored one is not found.
        returning?.Resume(session);
        Member = returning ?? new LobbyMember(session, Tables.FindMode(State.ModeId) ?? Tables.Modes[0]);
    }

    public LobbyMember Member { get; }

    /// <summary>
    /// Looked up afresh each time, since a move gives the member another lobby; after MoveToOwn or
    /// MoveTo this is the new one.
    /// </summary>
    private Lobby Lobby => Member.Lobby;

    protected override void WriteState(Packet state) => Lobby.Write(state);

    protected override void Listen()
    {
        // These open a spinner that only a push closes; the unchanged lobby closes it and says no.
        Handle(LobbyWire.Requests.LeaveLobby, OnLeaveLobby, refuse: SendLobby);
        Handle(LobbyWire.Requests.CreateCustomLobby, OnCreateCustomLobby, refuse: SendLobby);
        Handle(LobbyWire.Requests.KickUser, OnKickUser, refuse: SendLobby);
        Handle(LobbyWire.Requests.AddBotToCustomLobby, OnAddBotToCustomLobby, refuse: SendLobby);
        Handle(LobbyWire.Requests.KickBot, OnKickBot, refuse: SendLobby);
        Handle(LobbyWire.Requests.ChangePositionInCustomLobby, OnChangePositionInCustomLobby, refuse: SendLobby);

        Handle(LobbyWire.Requests.ChangeLobbyMode, OnChangeLobbyMode);
        Handle(LobbyWire.Requests.TransferOwnership, OnTransferOwnership);
        Handle(LobbyWire.Requests.InviteUser, OnInviteUser);
        Handle(LobbyWire.Requests.CancelInviteUser, OnCancelInviteUser);
        Handle(LobbyWire.Requests.InviteResultLobby, OnInviteResultLobby);
        Handle(LobbyWire.Requests.JoinLobby, OnJoinLobby);
        Handle(LobbyWire.Requests.ReadyForFind, OnReadyForFind);
        Handle(LobbyWire.Requests.CancelReadyForFind, OnCancelReadyForFind);
        Handle(LobbyWire.Requests.AcceptFindMatch, OnAcceptFindMatch);
        Handle(LobbyWire.Requests.ReturnMenu, OnReturnMenu);
    }

    /// <summary>Every match is played on the device, so there is never a found match to accept.</summary>
    private static void OnAcceptFindMatch(Packet payload) => throw new Refusal("no match has been found");

    /// <summary>The mode is stored so that a match resumed at the next login shows its own rewards.</summary>
    private static void RememberMode(LobbyMember member, ModeSchema mode) =>
        member.Session.Change(state => state.ModeId = mode.ID);

    private void SendLobby() => Lobby.SendWholeTo(Member);

    /// <summary>
    /// The new lobby is plain even if the old one was custom. A player who was alone also gets a
    /// fresh lobby, with a new id.
    /// </summary>
    private void OnLeaveLobby(Packet payload) => Server.Lobbies.MoveToOwn(Member, Lobby.Mode, isCustom: false);

    private void OnCreateCustomLobby(Packet payload)
    {
        var mode = ActiveMode(payload.ReadInt32());
        RememberMode(Member, mode);
        Server.Lobbies.MoveToOwn(Member, mode, isCustom: true);
    }

    /// <summary>
    /// All checks come before the first change, so a refusal leaves neither stored modes nor the
    /// lobby half changed. Fits counts invited players too, and the owner's own match does not
    /// stand in the way.
    /// </summary>
    private void OnChangeLobbyMode(Packet payload)
    {
        var mode = ActiveMode(payload.ReadInt32());
        RequireOwner();
        Refusal.Unless(Lobby.Fits(mode), "the mode has too few places");
        Refusal.If(Lobby.Members.Any(other => other != Member && other.IsPlaying), "a member is in a match");
        foreach (var member in Lobby.Members)
            RememberMode(member, mode);
        Lobby.ChangeMode(mode);
    }

    private void OnKickUser(Packet payload)
    {
        var kicked = OtherMember(payload.ReadInt32());
        RequireOwner();
        // Sent before the move, so that the kicked player hears of the kick before it receives its
        // new lobby.
        kicked.Push(LobbyWire.Pushes.KickLobby);
        Server.Lobbies.MoveToOwn(kicked, Lobby.Mode, isCustom: false);
    }

    private void OnTransferOwnership(Packet payload)
    {
        var heir = OtherMember(payload.ReadInt32());
        RequireOwner();
        Lobby.HandOver(heir);
    }

    private void OnAddBotToCustomLobby(Packet payload)
    {
        var position = payload.ReadInt32();
        RequireOwner();
        // Only an empty slot will do: a place reserved for a guest counts as taken. A plain lobby
        // has no slots, so it can hold no bots.
        Refusal.Unless(Refusal.UnlessRow(Lobby.Slots, position) is null, "the position is taken");
        Lobby.AddBot(position);
    }

    private void OnKickBot(Packet payload)
    {
        var position = payload.ReadInt32();
        RequireOwner();
        Refusal.Unless(Refusal.UnlessRow(Lobby.Slots, position)?.state == CustomLobbySlot.State.bot, "no bot is there");
        Lobby.KickBot(position);
    }

    /// <summary>
    /// Any member may move itself, without being the owner. A reserved place is refused like a
    /// player's, so the swap in Move can only meet an empty slot or a bot.
    /// </summary>
    private void OnChangePositionInCustomLobby(Packet payload)
    {
        var position = payload.ReadInt32();
        var holder = Refusal.UnlessRow(Lobby.Slots, position);
        Refusal.Unless(holder is null or { state: CustomLobbySlot.State.bot }, "a player holds the position");
        Lobby.Move(Member, position);
    }

    /// <summary>
    /// Any member may invite. Failures the player should see go through Fail, which pushes a code.
    /// </summary>
    private void OnInviteUser(Packet payload)
    {
        var guestId = payload.ReadInt32();
        // The position is in the payload only for a custom lobby; a plain one ignores the 0.
        var position = Lobby.IsCustom ? payload.ReadInt32() : 0;
        var guest = Server.Online.TryGet(guestId, out var online) ? online.Lobby.Member : null;
        if (guest is null)
            throw Fail(LobbyFailCode.requestIsCancelled);

        Refusal.If(guest.Lobby == Lobby || guest.InvitedTo.Contains(Lobby), "the player has a place here already");
        // The slot needs its own check because IsFull does not count bots: one member and five
        // bots fill six positions, yet IsFull sees one place taken.
        if (Lobby.IsFull || (Lobby.IsCustom && Refusal.UnlessRow(Lobby.Slots, position) is not null))
            throw Fail(LobbyFailCode.lobbyIsFull);
        if (guest.IsPlaying)
            throw Fail(LobbyFailCode.lobbyIsOnGame);

        if (guest.DoNotDisturbUntil > Now)
        {
            // Rounded up, so that 0.2 seconds left is told as 1 rather than 0.
            var secondsLeft = (int)Math.Ceiling((guest.DoNotDisturbUntil - Now).TotalSeconds);
            Push(
                LobbyWire.Pushes.InviteRejectForDontDistrub,
                new Packet().Write(guest.Session.Account.name).Write(secondsLeft));
            return;
        }

        // The invitation is recorded before the guest hears of it; the lobby id sent below is what
        // its answer must name.
        Lobby.Invite(guest, position);
        var host = State.Account;
        guest.Push(LobbyWire.Pushes.ReceiveInviteLobby, new Packet()
            .Write(host.id).Write(host.name).Write(host.avatarID).Write(host.level).Write(host.score)
            .Write(Lobby.Id).Write(Lobby.Mode.modeName));
    }

    private void OnCancelInviteUser(Packet payload)
    {
        var guestId = payload.ReadInt32();
        var guest = Lobby.Invited.FirstOrDefault(other => other.Id == guestId) ?? throw new Refusal("not invited");
        Lobby.CancelInvitation(guest, by: Member);
    }

    /// <summary>
    /// A refusal declines every open invitation, whichever lobby it names. Accepting lobby 7 out of
    /// 5, 7 and 9 declines 5 and 9 and keeps 7, which Join requires. FindAll makes a separate list,
    /// needed because Decline removes entries from InvitedTo during the loop.
    /// </summary>
    private void OnInviteResultLobby(Packet payload)
    {
        var lobbyId = payload.ReadInt32();
        var isAccepted = payload.ReadBool();
        _ = payload.ReadInt32(); // The inviter: the invitation is the lobby's, whoever sent it.
        var wantsQuiet = payload.ReadBool();
        if (!isAccepted && wantsQuiet)
            Member.DoNotDisturbUntil = Now + DoNotDisturbTime;

        // The client shows one invitation at a time, so an answer also ends any older ones.
        foreach (var lobby in Member.InvitedTo.FindAll(lobby => !isAccepted || lobby.Id != lobbyId))
            lobby.Decline(Member);
        if (isAccepted)
            Join(lobbyId);
    }

    private void OnJoinLobby(Packet payload) => Join(payload.ReadInt32());

    /// <summary>
    /// Needs an open invitation, whose place was counted when it was made, so fullness is not
    /// checked again. The lobby may have emptied and gone, or the invitation been withdrawn, before
    /// the answer arrives; each has its own code.
    /// </summary>
    private void Join(int lobbyId)
    {
        var lobby = Server.Lobbies.Find(lobbyId) ?? throw Fail(LobbyFailCode.lobbyIsNotExist);
        if (!Member.InvitedTo.Contains(lobby))
            throw Fail(LobbyFailCode.requestIsCancelled);

        RememberMode(Member, lobby.Mode);
        Server.Lobbies.MoveTo(Member, lobby);
    }

    private void OnReadyForFind(Packet payload)
    {
        if (Server.IsMaintenanceAnnounced)
        {
            // Everybody in the lobby gets the cancellation, so all ready flags are cleared here to
            // match.
            Lobby.Push(LobbyWire.Pushes.MatchCanceled, new Packet());
            Lobby.UnreadyAll();
            return;
        }

        Refusal.Unless(Lobby.Mode.CanPay(State.Account), "the entry fee cannot be paid");
        Lobby.SetReady(Member, true);
    }

    private void OnCancelReadyForFind(Packet payload) => Lobby.SetReady(Member, false);

    /// <summary>
    /// Nothing is pushed to the others, but the player can be invited again and no longer blocks a
    /// change of mode.
    /// </summary>
    private void OnReturnMenu(Packet payload) => Member.StopPlaying();

    /// <summary>
    /// Tells the player why a join or an invitation comes to nothing, and gives the refusal to throw.
    /// </summary>
    private Refusal Fail(LobbyFailCode code)
    {
        // The push goes out here, before the caller throws what is returned; returning it lets
        // callers write "throw Fail(...)" inside expressions.
        Push(LobbyWire.Pushes.JoinLobbyFail, new Packet().Write(code));
        return new Refusal(code.ToString());
    }

    private void RequireOwner() => Refusal.Unless(Lobby.Owner == Member, "only the owner may");

    /// <summary>
    /// A mode that exists but is not active is refused in the same words as an unknown id.
    /// </summary>
    private ModeSchema ActiveMode(int id) =>
        Tables.FindMode(id) is { active: true } mode ? mode : throw new Refusal("no such mode is open");

    /// <summary>
    /// Searches only the player's own lobby and leaves out the player itself, so an owner cannot
    /// kick itself or hand the lobby to itself.
    /// </summary>
    private LobbyMember OtherMember(int id) =>
        Lobby.Members.FirstOrDefault(other => other.Id == id && other != Member) ?? throw new Refusal("no such member");
}
