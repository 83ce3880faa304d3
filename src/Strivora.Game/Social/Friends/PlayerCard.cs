/*
 * Works out from the user's state and the lobby what the invite button says and whether it can be
 * clicked. FillData in the base class calls UpdateState, whose override here runs
 * CheckInviteIsAvaliable once the state line is set. Nothing in the class watches the lobby, so
 * the check has to be called again after a change there.
 */
using Strivora.Game.Scenes;
using Strivora.Game.Session;
using Strivora.Model.Accounts;
using Strivora.Toolkit.Colours;
using Strivora.Toolkit.Data;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Social.Friends;

/// <summary>A user's row with a button that says whether they can be invited to the lobby.</summary>
internal sealed class PlayerCard : SocialModel
{
    public required Label inviteButtonText;
    public required SmartColor buttonSmartColor;
    public required Color buttonActiveColor, buttonDeactiveColor;

    public bool isClickable { get; private set; }

    public bool CheckUserID(int userID) => userInfo.accountId == userID;

    public override void UpdateState()
    {
        base.UpdateState();
        CheckInviteIsAvaliable();
    }

    public void CheckInviteIsAvaliable()
    {
        // Cleared first, so that each way out leaves the button off unless the last branch finds
        // room in the lobby.
        isClickable = false;
        if (userInfo.state is UserState.InMatchmaking or UserState.InGame)
            return;

        var lobby = MainUser.Instance.lobbyManager;
        if (lobby.lobbyInfo.FindInvited(userInfo.accountId) is not null)
        {
            inviteButtonText.Text = Language.Translate("invited");
        }
        else if (lobby.lobbyInfo.FindUser(userInfo.accountId) is not null)
        {
            inviteButtonText.Text = Language.Translate("inYourTeam");
        }
        else
        {
            // The pattern also fails when there is no controller, so that case reads as a full
            // lobby.
            isClickable = lobby.LobbyController is { IsFull: false };
            inviteButtonText.Text = Language.Translate(isClickable ? "invite" : "lobbyFull");
            buttonSmartColor.SetColors(isClickable ? buttonActiveColor : buttonDeactiveColor);
        }
    }

    public void ButtonInvite()
    {
        if (isClickable)
            MenuPages.Invitations.Close();
    }
}
