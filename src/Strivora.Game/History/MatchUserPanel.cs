/*
 * Shows a player's picture, name and MVP tag in a past match, and keeps the account id from
 * SetData so that a click can open that player's profile.
 */
using Strivora.Game.Session;

namespace Strivora.Game.History;

/// <summary>One player of a past match: a button to their profile.</summary>
internal sealed class MatchUserPanel : Component
{
    public required Node mvpPanel;
    public required Label playerName;
    public required Image avatar;

    public int clientId;

    public void SetData(int accountId, bool isMvp, string name, Sprite? picture)
    {
        clientId = accountId;
        mvpPanel.Active = isMvp;
        playerName.Text = name;
        avatar.Sprite = picture;
    }

    public void PlayerProfileShow() => MainUser.Instance.socialManager.ShowProfile(clientId);
}
