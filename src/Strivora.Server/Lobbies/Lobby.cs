/*
 * Keeps the state of one lobby: its members, the players invited to it and, in a custom lobby, who
 * stands at which position. Invited players already take up places, and each invitation is
 * recorded twice, in the lobby's list and in the guest's InvitedTo, so the two must change
 * together. LobbyList moves players by calling Remove on the old lobby and Admit on the new one,
 * and sets the member's Lobby itself. Changes go out through Push, through PushChange, which also
 * clears the ready flags, or as the whole lobby through SendWholeTo.
 */
using Strivora.Core.Serialization;
using Strivora.Model.Lobbies;
using Strivora.Model.Matches;
using Strivora.Model.Wire;

namespace Strivora.Server.Lobbies;

/// <summary>
/// One lobby. Each operation makes its change and pushes it to the members, who apply the same to their copies;
/// whether a player may ask for it is the <see cref="LobbyView"/>'s to check.
/// </summary>
internal sealed class Lobby
{
    private const int TeamCount = 2;

    private readonly List<LobbyMember> members;
    private readonly List<LobbyMember> invited = [];

    /// <summary>The positions of a custom lobby, Blue's first; a plain lobby has none.</summary>
    private List<CustomLobbySlot?> slots = [];

    public Lobby(int id, LobbyMember owner, ModeSchema mode, bool isCustom)
    {
        Id = id;
        Owner = owner;
        Mode = mode;
        IsCustom = isCustom;
        members = [owner];
        if (isCustom)
        {
            slots = EmptySlots(mode);
            // The owner starts at position 0; a custom member without a slot would break
            // PositionOf's callers.
            slots[0] = Slot(CustomLobbySlot.State.player, owner.Id);
        }
    }

    public int Id { get; }

    public bool IsCustom { get; }

    public LobbyMember Owner { get; private set; }

    public ModeSchema Mode { get; private set; }

    public IReadOnlyList<LobbyMember> Members => members;

    public IReadOnlyList<LobbyMember> Invited => invited;

    public IReadOnlyList<CustomLobbySlot?> Slots => slots;

    /// <summary>
    /// Open invitations count as places, so a later Admit needs no check of its own. With three
    /// players to a team, a plain lobby of two members and one guest is full.
    /// </summary>
    public bool IsFull => members.Count + invited.Count >= Capacity(Mode);

    /// <summary>Whether the members and the invited players all have a place in a mode.</summary>
    public bool Fits(ModeSchema mode) => members.Count + invited.Count <= Capacity(mode);

    public void Push(string eventName, Packet payload)
    {
        foreach (var member in members)
            member.Push(eventName, payload);
    }

    public void Write(Packet packet)
    {
        var info = IsCustom ? new CustomLobbyInfo { playerSlots = slots } : new LobbyInfo();
        info.lobbyID = Id;
        info.ownerID = Owner.Id;
        info.modeID = Mode.ID;
        info.users = members.ConvertAll(member => member.ToInfo());
        info.invitingUsers = invited.ConvertAll(guest => guest.ToInfo());
        packet.Write(IsCustom).Write(info);
    }

    public void SendWholeTo(LobbyMember member)
    {
        var packet = new Packet();
        Write(packet);
        member.Push(LobbyWire.Pushes.JoinLobby, packet);
    }

    /// <param name="guest">Who is invited.</param>
    /// <param name="position">The position that is held for the guest in a custom lobby.</param>
    public void Invite(LobbyMember guest, int position)
    {
        // The guest is not a member yet, so the push below does not reach it; the caller tells it
        // separately.
        invited.Add(guest);
        guest.InvitedTo.Add(this);
        var payload = new Packet().Write(guest.ToInfo());
        if (IsCustom)
        {
            slots[position] = Slot(CustomLobbySlot.State.reserve, guest.Id);
            payload.Write(position);
        }

        Push(LobbyWire.Pushes.InviteLobby, payload);
    }

    public void CancelInvitation(LobbyMember guest, LobbyMember by)
    {
        Uninvite(guest);
        Push(LobbyWire.Pushes.InviteCanceledLobby, new Packet().Write(by.Id).Write(guest.Id));
    }

    public void Decline(LobbyMember guest)
    {
        Uninvite(guest);
        Push(LobbyWire.Pushes.InviteRejectedLobby, new Packet().Write(guest.Id));
    }

    /// <summary>Makes a member of an invited player.</summary>
    public void Admit(LobbyMember guest)
    {
        invited.Remove(guest);
        guest.InvitedTo.Remove(this);
        // The place was reserved under the guest's id by Invite, so only its state changes here,
        // not its position.
        if (IsCustom)
            slots[PositionOf(guest)] = Slot(CustomLobbySlot.State.player, guest.Id);

        // Pushed before the guest joins the list: the others learn of one more member, while the
        // newcomer gets the whole lobby, itself included.
        PushChange(LobbyWire.Pushes.JoinedUserLobby, new Packet().Write(guest.ToInfo()));
        members.Add(guest);
        SendWholeTo(guest);
    }

    public void Remove(LobbyMember member)
    {
        members.Remove(member);
        member.IsReady = false;
        // The slot is freed before the push, and the member is already off the list, so only those
        // who stay are told.
        Vacate(member);
        PushChange(LobbyWire.Pushes.LeaveUserLobby, new Packet().Write(false).Write(member.Id));

        if (members.Count == 0)
        {
            // Uninvite shortens the list on each pass, which ends the loop. Nobody is left to push
            // to, but the guests must still forget this lobby.
            while (invited is [.., var guest])
                Uninvite(guest);
        }
        else if (Owner == member)
        {
            // The list keeps the order of joining, so the longest-standing member takes over.
            HandOver(members[0]);
        }
    }

    public void HandOver(LobbyMember newOwner)
    {
        Owner = newOwner;
        Push(LobbyWire.Pushes.ChangedOwnershipLobby, new Packet().Write(newOwner.Id));
    }

    /// <summary>
    /// The caller must check Fits first, since nobody is dropped here when the new mode has fewer
    /// places.
    /// </summary>
    public void ChangeMode(ModeSchema mode)
    {
        Mode = mode;
        if (!IsCustom)
        {
            PushChange(LobbyWire.Pushes.ChangedModeLobby, new Packet().Write(mode.ID));
            return;
        }

        // With another number of positions the players move up in their order, and the bots go.
        if (slots.Count != Capacity(mode))
        {
            // Reserved places are kept along with the players. Going from six positions to two,
            // [A, none, bot, B, none, none] becomes [A, B]; going to four, it becomes [A, B, none,
            // none].
            var people = slots.Where(slot => slot is { state: not CustomLobbySlot.State.bot }).ToList();
            slots = [.. people, .. EmptySlots(mode).Skip(people.Count)];
        }

        // Cleared before sending, because the whole lobby carries each member's ready flag.
        UnreadyAll();
        members.ForEach(SendWholeTo);
    }

    public void AddBot(int position)
    {
        slots[position] = Slot(CustomLobbySlot.State.bot, userId: 0);
        PushChange(LobbyWire.Pushes.AddedBotToLobby, new Packet().Write(position));
    }

    public void KickBot(int position)
    {
        slots[position] = null;
        PushChange(LobbyWire.Pushes.KickedBot, new Packet().Write(position));
    }

    /// <summary>Swaps a member with what is at a position.</summary>
    public void Move(LobbyMember member, int position)
    {
        // The position may be empty or hold a bot, which then lands on the member's old position.
        var from = PositionOf(member);
        (slots[from], slots[position]) = (slots[position], slots[from]);
        PushChange(LobbyWire.Pushes.ChangePositionInCustomLobby, new Packet().Write(from).Write(position));
    }

    /// <summary>
    /// Uses Push rather than PushChange, which would wipe the flag just set along with everyone
    /// else's.
    /// </summary>
    public void SetReady(LobbyMember member, bool isReady)
    {
        member.IsReady = isReady;
        Push(isReady ? LobbyWire.Pushes.ReadyForFind : LobbyWire.Pushes.UnReadyForFind, new Packet().Write(member.Id));
    }

    /// <summary>Clears the flags without a word, as the clients do by themselves on certain pushes.</summary>
    public void UnreadyAll() => members.ForEach(member => member.IsReady = false);

    private static CustomLobbySlot Slot(CustomLobbySlot.State state, int userId) =>
        new() { state = state, userID = userId };

    private List<CustomLobbySlot?> EmptySlots(ModeSchema mode) => [.. new CustomLobbySlot?[Capacity(mode)]];

    private int Capacity(ModeSchema mode) => mode.teamPlayerCount * (IsCustom ? TeamCount : 1);

    /// <summary>
    /// Gives -1 for a player without a slot, and indexing with that throws, so it is only for
    /// members and guests of a custom lobby.
    /// </summary>
    private int PositionOf(LobbyMember player) => slots.FindIndex(slot => slot?.userID == player.Id);

    /// <summary>
    /// Used for changes after which everyone must declare themselves ready again.
    /// </summary>
    private void PushChange(string eventName, Packet payload)
    {
        Push(eventName, payload);
        UnreadyAll();
    }

    private void Uninvite(LobbyMember guest)
    {
        invited.Remove(guest);
        guest.InvitedTo.Remove(this);
        Vacate(guest);
    }

    private void Vacate(LobbyMember player)
    {
        if (IsCustom)
            slots[PositionOf(player)] = null;
    }
}
