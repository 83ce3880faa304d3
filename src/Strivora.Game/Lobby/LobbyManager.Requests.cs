/*
 * Turns the player's actions in the lobby into messages on the lobby's view. The methods leave
 * lobbyInfo as it is: the record changes when the server's push reaches its handler, so a caller
 * can't expect the new state on return. Actions that should block the player meanwhile go through
 * SendAndWait, the others straight through Send. A few are checked on the device first and may end
 * in a message box or toast with nothing sent.
 */
using Strivora.Core.Serialization;
using Strivora.Engine.Services;
using Strivora.Model.Matches;
using Strivora.Model.Wire;
using Strivora.Network;
using Strivora.Toolkit.Data;
using Strivora.Toolkit.Dialogs;

namespace Strivora.Game.Lobby;

// What the player asks of the lobby. No request has a reply: the server answers with a push, if at all.
internal sealed partial class LobbyManager
{
    public void Leave() => SendAndWait(LobbyWire.Requests.LeaveLobby);

    public void ReadyForFind()
    {
        // Checks for maintenance and that the fee can be paid, but takes no fee; StartFindMatch
        // does that.
        if (MayPlay())
            Send(LobbyWire.Requests.ReadyForFind);
    }

    public void CancelReadyForFind() => Send(LobbyWire.Requests.CancelReadyForFind);

    public void CreateCustomLobby() => SendAndWait(LobbyWire.Requests.CreateCustomLobby, mode.ID);

    public void ChangeMode(ModeSchema selectedMode)
    {
        // With 3 members, a mode with 2 places per team is refused here, while one with exactly 3
        // is sent.
        if (selectedMode.teamPlayerCount < lobbyInfo.users.Count)
            MessageBox.Open(Language.Translate("messageBoxSelectModeUserCountError"));
        else
            Send(LobbyWire.Requests.ChangeLobbyMode, selectedMode.ID);
    }

    public void Join(int lobbyID) => Send(LobbyWire.Requests.JoinLobby, lobbyID);

    public void KickUser(int clientID) => SendAndWait(LobbyWire.Requests.KickUser, clientID);

    public void CancelInviteUser(int clientID) => Send(LobbyWire.Requests.CancelInviteUser, clientID);

    public void TransferOwnership(int newOwnerClientID) => Send(LobbyWire.Requests.TransferOwnership, newOwnerClientID);

    public void AddBot(int slotIndex) => SendAndWait(LobbyWire.Requests.AddBotToCustomLobby, slotIndex);

    public void KickBot(int slotIndex) => SendAndWait(LobbyWire.Requests.KickBot, slotIndex);

    public void ChangePosition(int slotIndex) => SendAndWait(LobbyWire.Requests.ChangePositionInCustomLobby, slotIndex);

    public void InviteUser(int clientID)
    {
        Device.Analytics.LogEvent("sendInvite");
        // The user's id goes first; for a custom lobby the index of the place being filled follows
        // it.
        var payload = new Packet().Write(clientID);
        if (LobbyController is CustomLobbyController custom)
            payload.Write(custom.lastInvitingSlotIndex);
        Send(LobbyWire.Requests.InviteUser, payload);
    }

    /// <summary>Answers the invitation that a user has sent.</summary>
    public void LobbyInviteResult(bool result, int userID, int lobbyID, bool dontDistrub) =>
        Send(
            LobbyWire.Requests.InviteResultLobby,
            new Packet().Write(lobbyID).Write(result).Write(userID).Write(dontDistrub));

    public void AcceptFindMatch() => Send(LobbyWire.Requests.AcceptFindMatch);

    /// <summary>Names the members who cannot pay the mode's entry fee.</summary>
    public void ShowCantPayForModeUsers(List<int> userIDs)
    {
        // An id that is no longer a member's adds a line with no name, as joining null to a string
        // adds nothing.
        var names = string.Concat(userIDs.Select(id => "\n " + lobbyInfo.FindUser(id)?.userName));
        MessageBox.Open(Language.Translate("warningTitle") + "\n" + Language.Format("cantPayForModeUsersInfo", names));
    }

    private void Send(string name, Packet? payload = null) => view.Send(ChannelType.reliable, name, payload);

    /// <summary>Sends behind the spinner, which the answering push closes.</summary>
    private void SendAndWait(string name, Packet? payload = null)
    {
        // Handlers such as OnJoinLobby, OnLeaveUserLobby and ChangeSlots close it again. A new
        // request sent this way needs a push whose handler does the same, or the spinner stays.
        WaitingNormal.Instance.Open();
        Send(name, payload);
    }
}
