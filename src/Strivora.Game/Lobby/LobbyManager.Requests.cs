using Strivora.Core.Serialization;
using Strivora.Engine.Services;
using Strivora.Model.Matches;
using Strivora.Network;
using Strivora.Toolkit.Data;
using Strivora.Toolkit.Dialogs;

namespace Strivora.Game.Lobby;

// What the player asks of the lobby. No request has a reply: the server answers with a push, if at all.
internal sealed partial class LobbyManager
{
    public void Leave() => SendAndWait("OnLeaveLobby");

    public void ReadyForFind()
    {
        if (MayPlay())
            Send("OnReadyForFind");
    }

    public void CancelReadyForFind() => Send("OnCancelReadyForFind");

    public void CreateCustomLobby() => SendAndWait("OnCreateCustomLobby", mode.ID);

    public void ChangeMode(ModeSchema selectedMode)
    {
        if (selectedMode.teamPlayerCount < lobbyInfo.users.Count)
            MessageBox.Open(Language.Translate("messageBoxSelectModeUserCountError"));
        else
            Send("OnChangeLobbyMode", selectedMode.ID);
    }

    public void Join(int lobbyID) => Send("OnJoinLobby", lobbyID);

    public void KickUser(int clientID) => SendAndWait("OnKickUser", clientID);

    public void CancelInviteUser(int clientID) => Send("OnCancelInviteUser", clientID);

    public void TransferOwnership(int newOwnerClientID) => Send("OnTransferOwnership", newOwnerClientID);

    public void AddBot(int slotIndex) => SendAndWait("OnAddBotToCustomLobby", slotIndex);

    public void KickBot(int slotIndex) => SendAndWait("OnKickBot", slotIndex);

    public void ChangePosition(int slotIndex) => SendAndWait("OnChangePositionInCustomLobby", slotIndex);

    public void InviteUser(int clientID)
    {
        Device.Analytics.LogEvent("sendInvite");
        var payload = new Packet().Write(clientID);
        if (LobbyController is CustomLobbyController custom)
            payload.Write(custom.lastInvitingSlotIndex);
        Send("OnInviteUser", payload);
    }

    /// <summary>Answers the invitation that a user has sent.</summary>
    public void LobbyInviteResult(bool result, int userID, int lobbyID, bool dontDistrub) =>
        Send("OnInviteResultLobby", new Packet().Write(lobbyID).Write(result).Write(userID).Write(dontDistrub));

    public void AcceptFindMatch() => Send("OnAcceptFindMatch");

    /// <summary>Names the members who cannot pay the mode's entry fee.</summary>
    public void ShowCantPayForModeUsers(List<int> userIDs)
    {
        var names = string.Concat(userIDs.Select(id => "\n " + lobbyInfo.FindUser(id)?.userName));
        MessageBox.Open(Language.Translate("warningTitle") + "\n" + Language.Format("cantPayForModeUsersInfo", names));
    }

    private void Send(string name, Packet? payload = null) => view.Send(ChannelType.reliable, name, payload);

    /// <summary>Sends behind the spinner, which the answering push closes.</summary>
    private void SendAndWait(string name, Packet? payload = null)
    {
        WaitingNormal.Instance.Open();
        Send(name, payload);
    }
}
