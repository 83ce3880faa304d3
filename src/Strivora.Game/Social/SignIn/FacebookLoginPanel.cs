/*
 * Shows the account that the main server named, keeps its id, and sends the player's answer
 * together with the pending user in FacebookController.tempFacebookUser. That user is cleared only
 * when a reply arrives, and after a yes the game then restarts. A time-out leaves it in place, so
 * the login still counts as uncompleted.
 */
using Strivora.Core.Serialization;
using Strivora.Game.Session;
using Strivora.Model.Wire;
using Strivora.Toolkit.Data;
using Strivora.Toolkit.Dialogs;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Social.SignIn;

/// <summary>Asks whether to load the other account to which the social network's user already belongs.</summary>
internal sealed class FacebookLoginPanel : Widget
{
    public required Label userNameText, levelText, scoreText;
    public required Image avatarImage;

    private int userID;

    public void Open(int userID, string userName, byte avatarID, byte userLevel, int userScore)
    {
        this.userID = userID;
        userNameText.Text = userName;
        levelText.Text = $"{userLevel}";
        scoreText.Text = $"{userScore}";
        avatarImage.Sprite = SocialManager.GetAvatar(avatarID);
        Open();
    }

    public void ButtonYes() => SendResult(isLoadOldAccount: true);

    public void ButtonNo() => SendResult(isLoadOldAccount: false);

    private void SendResult(bool isLoadOldAccount)
    {
        // The dialog closes before the answer is sent, and also when no login is pending and
        // nothing is sent.
        Close();
        if (FacebookController.tempFacebookUser is not { } user)
            return;

        // The order of these writes is the request's format, so the server must read the fields in
        // the same order.
        var choice = new Packet()
            .Write(isLoadOldAccount).Write(userID).Write(user.userId).Write(user.fullName).Write(user.email);
        MainUser.Instance.mainView.Ask(MainWire.Requests.ChangeFacebookID, choice, reply =>
        {
            if (reply is null)
            {
                LineInfo.Open(Language.Translate("onError"));
                return;
            }

            FacebookController.tempFacebookUser = null;
            if (isLoadOldAccount)
                MainClientManager.RestartGame();
        });
    }
}
