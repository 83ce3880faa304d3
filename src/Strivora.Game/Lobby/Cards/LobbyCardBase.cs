using Strivora.Game.Lobby.Actions;
using Strivora.Game.Lobby.Invitations;
using Strivora.Game.Scenes;
using Strivora.Game.Session;
using Strivora.Model.Accounts;
using Strivora.Model.Lobbies;
using Strivora.Toolkit.Data;
using Strivora.Toolkit.Dialogs;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Lobby.Cards;

/// <summary>A place of a lobby: empty, held for a guest or taken by a member. It only sends requests.</summary>
internal abstract class LobbyCardBase : Widget
{
    /// <summary>Where the popup of actions opens.</summary>
    public required Node actionPosition;
    public required LobbyPlayerSlotBase player;
    public required LobbyInvitingPlayer invitation;
    public required LobbySuggestPlayer suggestion;

    /// <summary>What shows while nobody holds the place.</summary>
    public required Node vacancy;

    public LobbyUserInfo? userInfo { get; private set; }

    /// <summary>The guest who has been invited to this place and has not answered yet.</summary>
    public LobbyUserInfo? invitingUserInfo { get; private set; }

    public bool HasUser => userInfo is not null;

    public bool HasInvitingUser => invitingUserInfo is not null;

    public bool HasSuggestUser => suggestion.IsOpen;

    public bool IsSelf => userInfo?.accountId == MainUser.Instance.UserID;

    /// <summary>The place is there, and free.</summary>
    public virtual bool ReadyForSuggest => IsOpen && !HasUser && !HasInvitingUser;

    protected static LobbyManager Manager => MainUser.Instance.lobbyManager;

    private LobbyPlayerSlotBase? Member => HasUser ? player : null;

    public void Open(LobbyUserInfo userInfo) => Hold(userInfo, guest: null);

    public void OpenEmpty() => Hold(member: null, guest: null);

    public void OpenInvitingUser(LobbyUserInfo invitingUserInfo) => Hold(member: null, invitingUserInfo);

    public void CloseInvitingUser() => Hold(userInfo, guest: null);

    /// <summary>Forgets who was here, and takes up no room any more.</summary>
    public override void Close()
    {
        OpenEmpty();
        base.Close();
        Node.Active = false;
    }

    public void ShowSuggestUser(string userName) => suggestion.Open(userName);

    public void CloseSuggestUser() => suggestion.Close();

    public void UpdateUserName() => Member?.UpdateUserName();

    public void UpdateCharacter() => Member?.UpdateCharacter();

    public void BeNormal() => Member?.BeNormal();

    public void BeOwner() => Member?.BeOwner();

    public void BeReady() => Member?.BeReady();

    public void BeUnReady() => Member?.BeUnReady();

    public void BeOffline() => Member?.BeOffline();

    public void BeOnline() => Member?.BeOnline();

    public void ButtonShowActions()
    {
        if (IsSelf)
            MenuPages.Characters.Open();
        else
            ShowActions();
    }

    public void ShowActions()
    {
        if (HasInvitingUser)
        {
            CancelInvite();
            return;
        }

        var actions = userInfo is { } member ? ActionsFor(member) : [];
        OnShowActions(actions);
        if (actions.Count > 0 && MenuPages.Home.Widget is { } home)
            ActionButtonPanel.Open(actionPosition, home, actions);
    }

    public void OpenInvitePanel()
    {
        if (Manager.lobbyInfo.state != LobbyState.waiting || HasInvitingUser)
            return;

        MenuPages.Invitations.Find()?.Open(InvitePanel.OnlineFriendsTab);
        OnOpenInvitePanel();
    }

    public void CancelInvite()
    {
        if (invitingUserInfo is { } guest)
            Manager.CancelInviteUser(guest.accountId);
    }

    protected static ActionButton Action(string key, Action onClick) => new(Language.Translate(key), onClick);

    /// <summary>Adds the actions that this kind of card has beyond those for a member.</summary>
    protected virtual void OnShowActions(List<ActionButton> actionButtons) { }

    protected virtual void OnOpenInvitePanel() { }

    protected virtual void Hold(LobbyUserInfo? member, LobbyUserInfo? guest)
    {
        Node.Active = true;
        Open();
        (userInfo, invitingUserInfo) = (member, guest);
        vacancy.Active = member is null && guest is null;
        invitation.Open(guest);
        CloseSuggestUser();
        if (member is null)
            player.Close();
        else
            player.Open(member);
    }

    // A card is made in the middle of a frame, and must not show all its faces until its parts start.
    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var part in Node.FindAllInChildren<Widget>().Where(part => part != this))
            part.Hide();
    }

    // The popup outlives changes to the card, so its actions keep to the member they were offered for.
    private static List<ActionButton> ActionsFor(LobbyUserInfo member)
    {
        List<ActionButton> actions = [Action("actionProfile", () => LookProfile(member))];
        if (Manager.IsOwner)
            actions.Add(Action("actionKick", () => KickTeam(member)));
        if (Manager.IsOwner && member.state != UserState.Offline)
            actions.Add(Action("actionLeadershipTransfer", () => TransferOwnership(member)));
        return actions;
    }

    private static void LookProfile(LobbyUserInfo member) =>
        MainUser.Instance.socialManager.ShowProfile(member.accountId);

    private static void KickTeam(LobbyUserInfo member) => Manager.KickUser(member.accountId);

    private static void TransferOwnership(LobbyUserInfo member)
    {
        if (member.state == UserState.Offline)
            LineInfo.Open(Language.Translate("messageBoxLeadershipTransferWarning"));
        else
            Manager.TransferOwnership(member.accountId);
    }
}
