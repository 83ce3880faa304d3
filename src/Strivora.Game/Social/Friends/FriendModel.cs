using Strivora.Model.Social;

namespace Strivora.Game.Social.Friends;

/// <summary>A friend's row, which also shows their cups.</summary>
internal sealed class FriendModel : SocialModel
{
    public required Label scoreText;

    public override void FillData(SocialUserInfo userInfo)
    {
        base.FillData(userInfo);
        scoreText.Text = $"{userInfo.score}";
    }
}
