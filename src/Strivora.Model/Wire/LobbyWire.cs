/*
 * Holds the strings that name the lobby's view and its messages, split by direction: Requests go
 * from client to server, Pushes from server to client. There is no logic or state here, only
 * compile-time constants. Each message's value is its constant's name with "On" in front, while
 * the view's name has no such prefix. Three strings stand in both groups, so a message's text
 * alone does not tell its direction.
 */
namespace Strivora.Model.Wire;

/// <summary>The lobby of the player's team, its invitations and the search for a match.</summary>
public static class LobbyWire
{
    /// <summary>
    /// A const is copied into each assembly that uses it, so after a change to any value here the
    /// client and the server must both be rebuilt, or they will name different things.
    /// </summary>
    public const string View = "lobbyManager";

    /// <summary>What the client asks, and the server's handler answers.</summary>
    public static class Requests
    {
        public const string LeaveLobby = "OnLeaveLobby";
        public const string CreateCustomLobby = "OnCreateCustomLobby";
        public const string KickUser = "OnKickUser";
        public const string AddBotToCustomLobby = "OnAddBotToCustomLobby";
        public const string KickBot = "OnKickBot";
        /// <summary>
        /// Has the same value as the push of this name, so a change to one must be weighed against
        /// the other.
        /// </summary>
        public const string ChangePositionInCustomLobby = "OnChangePositionInCustomLobby";
        public const string ChangeLobbyMode = "OnChangeLobbyMode";
        public const string TransferOwnership = "OnTransferOwnership";
        public const string InviteUser = "OnInviteUser";
        public const string CancelInviteUser = "OnCancelInviteUser";
        public const string InviteResultLobby = "OnInviteResultLobby";
        /// <summary>
        /// "OnJoinLobby" is also a push; the nested class tells which direction is meant.
        /// </summary>
        public const string JoinLobby = "OnJoinLobby";
        public const string ReadyForFind = "OnReadyForFind";
        /// <summary>
        /// The push side has a different word for this: "OnUnReadyForFind", not
        /// "OnCancelReadyForFind".
        /// </summary>
        public const string CancelReadyForFind = "OnCancelReadyForFind";
        public const string AcceptFindMatch = "OnAcceptFindMatch";
        public const string ReturnMenu = "OnReturnMenu";
    }

    /// <summary>What the server tells, unasked.</summary>
    public static class Pushes
    {
        public const string JoinLobby = "OnJoinLobby";
        public const string GetLobbyInfo = "OnGetLobbyInfo";
        public const string JoinLobbyFail = "OnJoinLobbyFail";
        public const string ChangedModeLobby = "OnChangedModeLobby";
        public const string JoinedUserLobby = "OnJoinedUserLobby";
        public const string LeaveUserLobby = "OnLeaveUserLobby";
        public const string KickLobby = "OnKickLobby";
        public const string InviteLobby = "OnInviteLobby";
        public const string InviteCanceledLobby = "OnInviteCanceledLobby";
        public const string InviteRejectedLobby = "OnInviteRejectedLobby";
        /// <summary>
        /// The spelling is part of the value, so renaming the constant is harmless to the wire but
        /// altering the string is not.
        /// </summary>
        public const string InviteRejectForDontDistrub = "OnInviteRejectForDontDistrub";
        public const string ReceiveInviteLobby = "OnReceiveInviteLobby";
        public const string ChangedOwnershipLobby = "OnChangedOwnershipLobby";
        /// <summary>
        /// Equal to the request "OnReadyForFind", unlike its opposite below, whose string no
        /// request shares.
        /// </summary>
        public const string ReadyForFind = "OnReadyForFind";
        public const string UnReadyForFind = "OnUnReadyForFind";
        public const string GetOnlineUserLobby = "OnGetOnlineUserLobby";
        public const string GetOfflineUserLobby = "OnGetOfflineUserLobby";
        public const string UpdateAUserName = "OnUpdateAUserName";
        public const string ChangeCharacterAUser = "OnChangeCharacterAUser";
        public const string LevelUpCharacterAUser = "OnLevelUpCharacterAUser";
        public const string AddedBotToLobby = "OnAddedBotToLobby";
        public const string KickedBot = "OnKickedBot";
        public const string ChangePositionInCustomLobby = "OnChangePositionInCustomLobby";
        public const string APlayerAcceptMatch = "OnAPlayerAcceptMatch";
        public const string FindMatchError = "OnFindMatchError";
        public const string MatchCanceled = "OnMatchCanceled";
        public const string FindingCanceled = "OnFindingCanceled";
        public const string BrokedMatch = "OnBrokedMatch";
        public const string MyMatchResult = "OnMyMatchResult";
    }
}
