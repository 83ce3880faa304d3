/*
 * Takes a member's data and turns it into calls that a subclass draws. Open stores the data,
 * refreshes character and name, then picks exactly one of offline, ready or unready. Later changes
 * come through the same methods one at a time, and the updates read the stored data, so Open must
 * have run first.
 */
using Strivora.Game.Session;
using Strivora.Model.Accounts;
using Strivora.Model.Characters;
using Strivora.Model.Lobbies;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Lobby.Cards;

/// <summary>The part of a card that shows a member: name, character and state.</summary>
internal abstract class LobbyPlayerSlotBase : Widget
{
    public required Label playerNameText;

    /// <summary>The mark of the lobby's owner.</summary>
    public required Widget owner;

    public LobbyUserInfo lobbyUserInfo { get; private set; } = new();

    public bool IsOwner => MainUser.Instance.lobbyManager.lobbyInfo.ownerID == lobbyUserInfo.accountId;

    protected bool IsSelf => lobbyUserInfo.accountId == MainUser.Instance.account.id;

    protected CharacterInfo Character => lobbyUserInfo.selectedCharacter;

    public virtual void Open(LobbyUserInfo lobbyUserInfo)
    {
        Open();
        // Set before the updates, because Character and IsSelf read the property and not the
        // parameter.
        this.lobbyUserInfo = lobbyUserInfo;
        UpdateCharacter();
        UpdateUserName();
        if (lobbyUserInfo.state == UserState.Offline)
        {
            BeOffline();
            return;
        }

        if (lobbyUserInfo.isReadyForFind)
            BeReady();
        else
            BeUnReady();
        owner.SetOpen(IsOwner);
    }

    public void UpdateUserName()
    {
        playerNameText.Text = lobbyUserInfo.userName;
        playerNameText.Color = IsSelf ? Palette.Gold : Palette.White;
    }

    public void BeNormal() => owner.Close();

    public void BeOwner() => owner.Open();

    public abstract void UpdateCharacter();

    public abstract void BeReady();

    public abstract void BeUnReady();

    public abstract void BeOffline();

    /// <summary>
    /// Someone who comes back counts as not ready, whatever isReadyForFind says.
    /// </summary>
    public void BeOnline() => BeUnReady();
}
