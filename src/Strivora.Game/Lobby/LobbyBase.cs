using Strivora.Core.Timing;
using Strivora.Engine.Services;
using Strivora.Game.Home;
using Strivora.Game.Lobby.Actions;
using Strivora.Game.Lobby.Cards;
using Strivora.Game.Lobby.Matchmaking;
using Strivora.Game.Match.Flow;
using Strivora.Game.Scenes;
using Strivora.Game.Session;
using Strivora.Model.Lobbies;
using Strivora.Model.Matches;
using Strivora.Toolkit.Data;
using Strivora.Toolkit.Dialogs;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Lobby;

/// <summary>Shows the lobby as one card for each place, answers its buttons, and times the wait after Play.</summary>
internal abstract class LobbyBase : Widget
{
    private const int ShortestSearchSeconds = 2;
    private const int LongestSearchSeconds = 7;

    /// <summary>The hidden card that the others are copied from.</summary>
    public required Node template;
    public required LobbyButtons lobbyButtons;

    /// <summary>In the order of the positions.</summary>
    public readonly List<LobbyCardBase> lobbyCards = [];

    /// <summary>The position of a custom lobby for which a guest is being chosen.</summary>
    public int lastInvitingSlotIndex;

    private readonly TimerPro startMatchTimer = new();

    public virtual int NeedSlotCount => Manager.mode.teamPlayerCount;

    public bool IsFull => LobbyInfo.users.Count + LobbyInfo.invitingUsers.Count >= NeedSlotCount;

    public bool IsSuggest => !IsFull;

    protected static LobbyManager Manager => MainUser.Instance.lobbyManager;

    protected static LobbyInfo LobbyInfo => Manager.lobbyInfo;

    protected abstract Node SlotsParent { get; }

    public static void ButtonPlay() => Manager.StartFindMatch();

    public static void ButtonCancel() => Manager.CancelFind();

    public static void ButtonReady() => Manager.ReadyForFind();

    public static void ButtonUnReady() => Manager.CancelReadyForFind();

    public static void ButtonModeSelect()
    {
        if (!Manager.IsOwner)
            MessageBox.Open(Language.Translate("selectModeError"));
        else if (LobbyInfo.state != LobbyState.waiting)
            MessageBox.Open(Language.Translate("changeModeError"));
        else
            MenuPages.Modes.Open();
    }

    public static void ModeChange(ModeSchema selectedMode)
    {
        if (selectedMode.ID != Manager.mode.ID)
            Manager.ChangeMode(selectedMode);
    }

    public virtual void ButtonCustomGame()
    {
        if (!Manager.IsAlone)
        {
            Manager.Leave();
            return;
        }

        Manager.CreateCustomLobby();
        Device.Analytics.LogEvent("buttonCustomGame");
    }

    /// <summary>Shows the lobby, and goes on into a match that the device has saved.</summary>
    public override void Open()
    {
        base.Open();
        SetConfigurations();
        if (GameController.CheckMatch(out var matchID))
            Manager.GoMatch(matchID);
    }

    public override void Close()
    {
        base.Close();
        ActionButtonPanel.CloseLastOpen();
    }

    /// <summary>Redraws everything. Cards are made when first needed, and those left over are only closed.</summary>
    public void SetConfigurations()
    {
        while (lobbyCards.Count < NeedSlotCount)
            lobbyCards.Add(template.Copy(SlotsParent).Named($"slot{lobbyCards.Count + 1}").Get<LobbyCardBase>());

        for (var i = 0; i < lobbyCards.Count; i++)
        {
            if (i < NeedSlotCount)
                lobbyCards[i].OpenEmpty();
            else
                lobbyCards[i].Close();
        }

        SetUsers();
        lobbyButtons.UpdateAll();
    }

    public void StartFindMatch()
    {
        MenuPages.MatchMaking.Find()?.SetTimer();
        lobbyButtons.UpdatePlayButtonUI();
        startMatchTimer.Set(TimeType.Second, Chance.Range(ShortestSearchSeconds, LongestSearchSeconds + 1)).Start();
    }

    public void CancelFindMatch()
    {
        lobbyCards.ForEach(card => card.BeUnReady());
        lobbyButtons.UpdatePlayButtonUI();
    }

    /// <summary>Puts a new member on the card of their invitation; without one, they show at the next redraw.</summary>
    public void AddUser(LobbyUserInfo member)
    {
        CardInviting(member.accountId)?.Open(member);
        lobbyButtons.UpdateAll();
    }

    public void DropUser(int id)
    {
        CardOf(id)?.OpenEmpty();
        lobbyButtons.UpdateAll();
    }

    public abstract void AddInvitingUser(LobbyUserInfo invited);

    public void RemoveInvitingUser(int id) => CardInviting(id)?.CloseInvitingUser();

    public void UpdateUserName(int id) => CardOf(id)?.UpdateUserName();

    public void UpdateCharacter(int id) => CardOf(id)?.UpdateCharacter();

    public void SetCurrentOwner(int oldOwnerID)
    {
        CardOf(oldOwnerID)?.BeNormal();
        CardOf(LobbyInfo.ownerID)?.BeOwner();
    }

    public void SetReadyForFind(int id)
    {
        CardOf(id)?.BeReady();
        lobbyButtons.UpdatePlayButtonUI();
    }

    public void SetUnReadyForFind(int id)
    {
        CardOf(id)?.BeUnReady();
        lobbyButtons.UpdatePlayButtonUI();
    }

    public void SetOnlineUser(int id) => CardOf(id)?.BeOnline();

    public void SetOfflineUser(int id) => CardOf(id)?.BeOffline();

    /// <summary>Fills the cards, which are open and empty.</summary>
    protected abstract void SetUsers();

    protected LobbyCardBase? CardOf(int id) => lobbyCards.Find(card => card.userInfo?.accountId == id);

    /// <summary>None for a position that the mode does not have.</summary>
    protected LobbyCardBase? CardAt(int position) =>
        position < NeedSlotCount ? lobbyCards.ElementAtOrDefault(position) : null;

    protected override void OnFrame()
    {
        if (LobbyInfo.state == LobbyState.finding && startMatchTimer.Done(one: true))
            Manager.BeginMatch();
    }

    private LobbyCardBase? CardInviting(int id) => lobbyCards.Find(card => card.invitingUserInfo?.accountId == id);
}
