/*
 * Shows one invitation and sends back the answer. Open fills the page and keeps the two IDs, which
 * Answer passes to the lobby manager before closing; a second Open overwrites them, so an answer
 * goes to the newest invitation alone.
 */
using System.Globalization;
using Strivora.Game.Session;
using Strivora.Game.Social;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Lobby.Invitations;

/// <summary>Asks whether to join another player's lobby. A newer invitation replaces the one shown.</summary>
internal sealed class TeamInvitePage : Widget
{
    public required Label userNameText;
    public required Label levelText;
    public required Label scoreText;
    public required Image avatarImage;
    public required Toggle dontDistrubToggle;

    private int lobbyID;
    private int userID;

    public void Open(int userID, string userName, byte avatarID, byte userLevel, int userScore, int lobbyID)
    {
        // Cleared for each invitation, so that a choice made for the last one is not sent with
        // this one.
        dontDistrubToggle.IsOn = false;
        userNameText.Text = userName;
        levelText.Text = userLevel.ToString(CultureInfo.InvariantCulture);
        scoreText.Text = userScore.ToString(CultureInfo.InvariantCulture);
        avatarImage.Sprite = SocialManager.GetAvatar(avatarID);
        (this.lobbyID, this.userID) = (lobbyID, userID);
        Open();
    }

    /// <summary>
    /// Accepting sends false even when the toggle is on.
    /// </summary>
    public void ButtonYes() => Answer(accepts: true, dontDistrub: false);

    public void ButtonNo() => Answer(accepts: false, dontDistrubToggle.IsOn);

    private void Answer(bool accepts, bool dontDistrub)
    {
        MainUser.Instance.lobbyManager.LobbyInviteResult(accepts, userID, lobbyID, dontDistrub);
        Close();
    }
}
