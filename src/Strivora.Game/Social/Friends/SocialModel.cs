/*
 * Binds one user's record to the labels and the picture of a row. FillData stores the record
 * before it calls UpdateState, because that method and its override in PlayerCard read it from the
 * field. A click on the row asks for the profile by the stored account id.
 */
using Strivora.Game.Session;
using Strivora.Model.Accounts;
using Strivora.Model.Social;
using Strivora.Toolkit.Colours;
using Strivora.Toolkit.Data;

namespace Strivora.Game.Social.Friends;

/// <summary>A user's row in a list: who they are and what they are doing.</summary>
internal class SocialModel : Component
{
    public required Label nameText;
    public required Label stateText;
    public required Image profileIconImage;
    /// <summary>
    /// Starts as a blank record, so that it is not null before FillData has run.
    /// </summary>
    public SocialUserInfo userInfo = new();

    public virtual void FillData(SocialUserInfo userInfo)
    {
        Node.Active = true;
        this.userInfo = userInfo;
        profileIconImage.Sprite = SocialManager.GetAvatar(userInfo.avatarID);
        nameText.Text = userInfo.userName;
        UpdateState();
    }

    public virtual void UpdateState()
    {
        var colors = ColorManager.Instance;
        (string Key, Color Color)? look = userInfo.state switch
        {
            UserState.Offline => ("offline", colors.offlineTextColor),
            UserState.Online or UserState.InLobby => ("online", colors.onlineTextColor),
            UserState.InMatchmaking => ("inMatchmaking", colors.matchmakingTextColor),
            UserState.InGame => ("inMatch", colors.inGameTextColor),
            _ => null,
        };
        // A state without a case above gives null, and the line then keeps its former text and
        // colour.
        if (look is var (key, color))
            (stateText.Text, stateText.Color) = (Language.Translate(key), color);
    }

    public virtual void ButtonProfile() => MainUser.Instance.socialManager.ShowProfile(userInfo.accountId);
}
