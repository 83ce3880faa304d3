/*
 * Shows one league user as a scoreboard row and remembers that user for the click. ScoreBoardPanel
 * calls SetData on each new row, then SetSelf on the player's own. That order matters, because
 * SetData paints the plate in the normal colour.
 */
using Strivora.Game.Session;
using Strivora.Game.Social;
using Strivora.Model.Leagues;
using Strivora.Toolkit.Colours;
using Strivora.Toolkit.Texts;

namespace Strivora.Game.Leagues.Boards;

/// <summary>One player on a scoreboard. A click opens their profile.</summary>
internal sealed class ScoreBoardUserObject : Component
{
    private const int Medals = 3;

    public required Label nameText;
    public required Label rankText;
    public required Label scoreText;
    public required Image avatarImage;
    public required Image medalImage;
    public required SmartColor smartColor;
    public required SmartText rewardCount;
    public required Node rewardPart;

    /// <summary>While it is open the board is a character's, whose ranks pay nothing.</summary>
    public required CharacterScoreList characterScoreList;

    /// <summary>
    /// An empty user stands here until SetData, so the field is never null.
    /// </summary>
    private LeagueUserInfo leagueUserInfo = new();

    public void SetData(LeagueUserInfo user, Color normalColor)
    {
        leagueUserInfo = user;
        nameText.Text = user.userName;
        scoreText.Text = $"{user.score}";
        smartColor.SetColors(normalColor);
        avatarImage.Sprite = SocialManager.GetAvatar(user.avatarID);

        // A medal has its number on it.
        var hasMedal = user.rank is >= 1 and <= Medals;
        // Rank 2 loads medal2 and leaves the text empty; rank 4 shows "4" without a medal.
        rankText.Text = hasMedal ? "" : $"{user.rank}";
        medalImage.Sprite = hasMedal ? Resources.Load<Sprite>($"Icons/medal{user.rank}") : null;

        // No prize is looked up on a character's board. A null reward hides the pill, and
        // ScoreBoardPanel shows the prize heading only if some row's pill is active.
        var reward = characterScoreList.IsOpen ? null : GameData.Tables.Ladder.RankReward(user.rank);
        rewardPart.Active = reward is not null;
        rewardCount.GetValue(0).Set(reward ?? 0);
    }

    public void SetSelf(Color selfColor)
    {
        smartColor.SetColors(selfColor);
        nameText.Color = Palette.Gold;
    }

    public void ButtonLookProfile() => MainUser.Instance.socialManager.ShowProfile(leagueUserInfo.accountId);
}
