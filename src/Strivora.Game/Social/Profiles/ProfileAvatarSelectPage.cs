/*
 * Makes one entry for each avatar, whose position in the list is its id, and marks the one that
 * the account uses. A click reaches SelectAvatar, which asks the server first: the account, the
 * marks and the profile page change only when it agrees.
 */
using Strivora.Game.Session;
using Strivora.Model.Wire;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Social.Profiles;

/// <summary>All avatars, with a mark on the player's own.</summary>
internal sealed class ProfileAvatarSelectPage : Widget
{
    /// <summary>Builds an entry, given what a click on it does.</summary>
    public required Func<Action<AvatarDisplay>, AvatarDisplay> buildEntry;
    public required Node content;

    private readonly List<AvatarDisplay> avatarList = [];

    private static byte currentAvatarID => MainUser.Instance.account.avatarID;

    public override void Open()
    {
        base.Open();
        // Entries are kept between openings, so only missing ones are made: with 3 present and 5
        // avatars, the loop adds ids 3 and 4.
        while (avatarList.Count < SocialManager.GetAvatarsCount())
        {
            var entry = buildEntry(SelectAvatar);
            content.AddChild(entry);
            entry.SetData(avatarList.Count);
            avatarList.Add(entry);
        }

        avatarList.ForEach(ChechCurrentAvatar);
    }

    private static void ChechCurrentAvatar(AvatarDisplay display)
    {
        if (display.avatarID == currentAvatarID)
            display.OpenSelectedPointer();
        else
            display.CloseSelectedPointer();
    }

    private void SelectAvatar(AvatarDisplay avatarDisplay)
    {
        var avatarID = avatarDisplay.avatarID;
        if (avatarID == currentAvatarID)
            return;

        MainUser.Instance.socialManager.AskOk(SocialWire.Requests.UpdateAvatarIcon, avatarID, () =>
        {
            MainUser.Instance.account.avatarID = avatarID;
            // The reply can come after the page is gone. The account is updated before this check,
            // so the choice still counts, and only the display is skipped.
            if (IsDestroyed)
                return;

            avatarList.ForEach(ChechCurrentAvatar);
            ProfilePage.InScene?.UpdateAvatar(avatarID);
        });
    }
}
