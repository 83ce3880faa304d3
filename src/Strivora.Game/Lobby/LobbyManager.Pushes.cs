/*
 * Applies the messages that arrive on the lobby's view. Listen, called from the constructor, binds
 * each message name to a handler, which reads the packet's fields in their order on the wire.
 * OnMember drops a push whose account id is no member's, and ChangeSlots one that comes while the
 * lobby is not a custom one. Outside the menu LobbyController is null, so the null-conditional
 * calls do nothing and lobbyInfo alone is kept up to date. Changes such as a new mode, member or
 * bot also clear the ready flags, through ResetReadyForFind.
 */
using Strivora.Core.Serialization;
using Strivora.Game.Lobby.Invitations;
using Strivora.Game.Lobby.Matchmaking;
using Strivora.Game.Scenes;
using Strivora.Model;
using Strivora.Model.Accounts;
using Strivora.Model.Characters;
using Strivora.Model.Lobbies;
using Strivora.Model.Wire;
using Strivora.Toolkit.Data;
using Strivora.Toolkit.Dialogs;
using Strivora.Toolkit.Texts;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Lobby;

// What the server tells of the lobby. Each push edits the record first, and then has the widget redraw.
internal sealed partial class LobbyManager
{
    /// <summary>
    /// Null in a normal lobby as well as outside the menu, so callers use it with a null check.
    /// </summary>
    private CustomLobbyController? CustomController => LobbyController as CustomLobbyController;

    /// <summary>
    /// The translation key is the code's enum name followed by "ErrorCode", so renaming an enum
    /// member also changes the key that is looked up.
    /// </summary>
    private static void OnJoinLobbyFail(Packet p) => Toast($"{p.Read<LobbyFailCode>()}ErrorCode");

    /// <summary>
    /// The packet holds the user's name and then the seconds left, so the name has to be read
    /// first.
    /// </summary>
    private static void OnInviteRejectForDontDistrub(Packet p)
    {
        var info = Language.Format("teamInviteDistrubInfo", p.ReadText());
        var remaining = TimeSpan.FromSeconds(p.ReadInt32()).ToRemainingTimeString();
        LineInfo.Open($"{info}\n{Language.Translate("remainingTime")} {remaining}");
    }

    private static void Toast(string key) => LineInfo.Open(Language.Translate(key));

    private void Listen()
    {
        On(LobbyWire.Pushes.JoinLobby, OnJoinLobby);
        // This packet is a plain LobbyInfo with no flag before it; the one for JoinLobby starts
        // with a bool that picks the custom or the normal type, and goes through ReadLobby.
        On(LobbyWire.Pushes.GetLobbyInfo, p => Enter(p.Read<LobbyInfo>()));
        On(LobbyWire.Pushes.JoinLobbyFail, OnJoinLobbyFail);
        On(LobbyWire.Pushes.ChangedModeLobby, OnChangedModeLobby);
        On(LobbyWire.Pushes.JoinedUserLobby, OnJoinedUserLobby);
        On(LobbyWire.Pushes.LeaveUserLobby, OnLeaveUserLobby);

        On(LobbyWire.Pushes.InviteLobby, OnInviteLobby);
        On(LobbyWire.Pushes.InviteCanceledLobby, OnInviteCanceledLobby);
        On(LobbyWire.Pushes.InviteRejectedLobby, p => RemoveInvitation(p.ReadInt32()));
        On(LobbyWire.Pushes.InviteRejectForDontDistrub, OnInviteRejectForDontDistrub);
        On(LobbyWire.Pushes.ReceiveInviteLobby, OnReceiveInviteLobby);

        OnMember(LobbyWire.Pushes.ChangedOwnershipLobby, (member, _) => SetOwner(member));
        OnMember(LobbyWire.Pushes.ReadyForFind, (member, _) => SetReady(member));
        OnMember(LobbyWire.Pushes.UnReadyForFind, (member, _) => SetUnready(member));
        OnMember(LobbyWire.Pushes.GetOnlineUserLobby, (member, _) => SetOnline(member));
        OnMember(LobbyWire.Pushes.GetOfflineUserLobby, (member, _) => SetOffline(member));
        OnMember(LobbyWire.Pushes.UpdateAUserName, OnUpdateAUserName);
        OnMember(LobbyWire.Pushes.ChangeCharacterAUser, OnChangeCharacterAUser);
        OnMember(LobbyWire.Pushes.LevelUpCharacterAUser, OnLevelUpCharacterAUser);

        On(LobbyWire.Pushes.AddedBotToLobby, OnAddedBotToLobby);
        On(LobbyWire.Pushes.KickedBot, OnKickedBot);
        On(LobbyWire.Pushes.ChangePositionInCustomLobby, OnChangePositionInCustomLobby);

        On(LobbyWire.Pushes.APlayerAcceptMatch, p => AcceptMatchPanel.m?.AcceptedUser(p.ReadInt32()));
        On(LobbyWire.Pushes.FindMatchError, _ => CallOff("needsPlayerAndBot"));
        On(LobbyWire.Pushes.MatchCanceled, _ => CallOff("serverIsMaintenance"));
        On(LobbyWire.Pushes.FindingCanceled, _ => OnFindingCanceled());
        On(LobbyWire.Pushes.BrokedMatch, _ => OnBrokedMatch());
        On(LobbyWire.Pushes.MyMatchResult, OnMyMatchResult);
    }

    private void On(string name, Action<Packet> handler) => view.OnMessage(name, message => handler(message.Packet));

    /// <summary>For a push that begins with an account id, and is dropped unless that is a member's.</summary>
    private void OnMember(string name, Action<LobbyUserInfo, Packet> handler) => On(name, p =>
    {
        // The id has been consumed by the time the handler runs, so the handler reads on from the
        // field after it.
        if (lobbyInfo.FindUser(p.ReadInt32()) is { } member)
            handler(member, p);
    });

    private void OnJoinLobby(Packet p)
    {
        WaitingNormal.Instance.Close();
        // Reopens the widget even when it is the same one as before, where Enter would otherwise
        // just refresh its configuration.
        Enter(ReadLobby(p), reopens: true);
    }

    private void OnChangedModeLobby(Packet p)
    {
        // The mode has to be set before the widget is refreshed. An id that the tables don't know
        // gives a blank mode.
        SetMode(p.ReadInt32());
        LobbyController?.SetConfigurations();
        ResetReadyForFind();
    }

    private void OnJoinedUserLobby(Packet p)
    {
        var member = p.ReadRequired<LobbyUserInfo>();
        lobbyInfo.Admit(member);
        LobbyController?.AddUser(member);
        ResetReadyForFind();
    }

    private void OnLeaveUserLobby(Packet p)
    {
        // The value is not used, but it has to be read to reach the id behind it.
        _ = p.ReadBool();
        var id = p.ReadInt32();

        // The push answers a request to leave or to remove, so it ends the wait even when it changes nothing.
        WaitingNormal.Instance.Close();
        if (!lobbyInfo.RemoveUser(id))
            return;

        // A search can't go on with a member gone: the state returns to waiting, and an entry fee
        // that is still held is given back.
        EndFinding();
        LobbyController?.DropUser(id);
        ResetReadyForFind();
    }

    private void OnInviteLobby(Packet p)
    {
        var invited = p.ReadRequired<LobbyUserInfo>();
        // The position is in the packet for a custom lobby, and is read after the invited user. If
        // the lobby has no such position, no place is reserved, but the invitation is still
        // recorded and shown below.
        if (lobbyInfo is CustomLobbyInfo custom
            && IsPosition(custom, p.ReadInt32(), LobbyWire.Pushes.InviteLobby) is { } position)
        {
            custom.playerSlots[position] = new() { state = CustomLobbySlot.State.reserve, userID = invited.accountId };
        }

        lobbyInfo.invitingUsers.Add(invited);
        LobbyController?.AddInvitingUser(invited);
    }

    private void OnInviteCanceledLobby(Packet p)
    {
        _ = p.ReadInt32(); // The member who cancelled.
        RemoveInvitation(p.ReadInt32());
    }

    private void RemoveInvitation(int id)
    {
        // Two pushes end here, a cancelled and a rejected invitation. The widget is told only if
        // the record still held the invitation.
        if (lobbyInfo.RemoveInvited(id))
            LobbyController?.RemoveInvitingUser(id);
    }

    private void OnReceiveInviteLobby(Packet p)
    {
        // An invitation that comes during a match or outside the menu is dropped without an answer
        // to the server.
        if (user.state == UserState.InGame || !GameScene.Menu.IsActive)
            return;

        // Named arguments are evaluated in the order they are written, which here is the order of
        // the packet's fields. Moving one of these lines would read the wrong field.
        MenuPages.TeamInvite.Find()?.Open(
            userID: p.ReadInt32(),
            userName: p.ReadText(),
            avatarID: p.ReadByte(),
            userLevel: p.ReadByte(),
            userScore: p.ReadInt32(),
            lobbyID: p.ReadInt32());
    }

    private void SetOwner(LobbyUserInfo member)
    {
        // Taken before the record is overwritten, because the widget is told who the owner was and
        // can find the new one in the record.
        var oldOwnerID = lobbyInfo.ownerID;
        lobbyInfo.ownerID = member.accountId;
        LobbyController?.SetCurrentOwner(oldOwnerID);
    }

    private void SetReady(LobbyUserInfo member)
    {
        member.isReadyForFind = true;
        LobbyController?.SetReadyForFind(member.accountId);
    }

    private void SetUnready(LobbyUserInfo member)
    {
        // ResetReadyForFind runs this for all members, so those who are not ready are passed over
        // without a redraw.
        if (!member.isReadyForFind)
            return;

        member.isReadyForFind = false;
        LobbyController?.SetUnReadyForFind(member.accountId);
    }

    /// <summary>
    /// Changes the flags on this device and tells the server nothing.
    /// </summary>
    private void ResetReadyForFind() => lobbyInfo.users.ForEach(SetUnready);

    private void SetOnline(LobbyUserInfo member)
    {
        member.state = UserState.Online;
        LobbyController?.SetOnlineUser(member.accountId);
        ResetReadyForFind();
    }

    private void SetOffline(LobbyUserInfo member)
    {
        member.state = UserState.Offline;
        LobbyController?.SetOfflineUser(member.accountId);
    }

    private void OnUpdateAUserName(LobbyUserInfo member, Packet p)
    {
        member.userName = p.ReadText();
        LobbyController?.UpdateUserName(member.accountId);
    }

    private void OnChangeCharacterAUser(LobbyUserInfo member, Packet p)
    {
        member.selectedCharacter = p.ReadRequired<CharacterInfo>();
        LobbyController?.UpdateCharacter(member.accountId);
    }

    private void OnLevelUpCharacterAUser(LobbyUserInfo member, Packet p)
    {
        member.selectedCharacter.level = p.ReadByte();
        LobbyController?.UpdateCharacter(member.accountId);
    }

    private void OnAddedBotToLobby(Packet p)
    {
        // ChangeSlots returns before its own Close when the lobby is not a custom one, so the wait
        // is ended here for that case too.
        WaitingNormal.Instance.Close();
        ChangeSlots(custom =>
        {
            // This return leaves just the lambda; ChangeSlots still clears the ready flags
            // afterwards.
            if (IsPosition(custom, p.ReadInt32(), LobbyWire.Pushes.AddedBotToLobby) is not { } position)
                return;

            custom.playerSlots[position] = new() { state = CustomLobbySlot.State.bot };
            CustomController?.AddBot(position);
        });
    }

    private void OnKickedBot(Packet p) => ChangeSlots(custom =>
    {
        if (IsPosition(custom, p.ReadInt32(), LobbyWire.Pushes.KickedBot) is not { } position)
            return;

        // A null entry is an empty place.
        custom.playerSlots[position] = null;
        CustomController?.KickBot(position);
    });

    private void OnChangePositionInCustomLobby(Packet p) => ChangeSlots(custom =>
    {
        const string push = LobbyWire.Pushes.ChangePositionInCustomLobby;
        // Both positions are read and checked before either is judged, so two bad ones give two
        // log lines. Tuple elements are evaluated from left to right, which keeps from ahead of
        // to.
        var (from, to) = (IsPosition(custom, p.ReadInt32(), push), IsPosition(custom, p.ReadInt32(), push));
        if (from is null || to is null)
            return;

        custom.ChangePlace(from.Value, to.Value);
        CustomController?.ChangePosition(from.Value, to.Value);
    });

    /// <summary>The position, when the lobby has it; otherwise none, and a log line.</summary>
    private static int? IsPosition(CustomLobbyInfo custom, int position, string push)
    {
        if (custom.HasPosition(position))
            return position;

        Log.Warning($"\"{push}\" names position {position} of a lobby of {custom.playerSlots.Count}, and is ignored.");
        return null;
    }

    /// <summary>
    /// The shared frame for changes to a custom lobby's places: it ends the wait, applies the
    /// change and then clears the ready flags.
    /// </summary>
    private void ChangeSlots(Action<CustomLobbyInfo> change)
    {
        if (lobbyInfo is not CustomLobbyInfo custom)
            return;

        WaitingNormal.Instance.Close();
        change(custom);
        ResetReadyForFind();
    }

    private void CallOff(string reasonKey)
    {
        Toast(reasonKey);
        ResetReadyForFind();
    }
}
