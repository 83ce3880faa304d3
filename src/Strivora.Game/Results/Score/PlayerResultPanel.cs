/*
 * Fills one line of a team's table with a player's picture, name, counts and score, and passes the
 * player on to the line's like button.
 */
using System.Globalization;
using Strivora.Game.Social;
using Strivora.Game.Theme.Shapes;
using Strivora.Model.Matches;

namespace Strivora.Game.Results.Score;

/// <summary>One player's line on the score page.</summary>
internal sealed class PlayerResultPanel : Component
{
    public required Image iconImage;
    public required Label userName, assistCount, goalCount, scoreText;
    public required LikeButton likeButton;
    public required Node mvpObject;
    public required ShapeGraphic plate;

    public User? user;

    public void SetDatas(User player)
    {
        user = player;
        iconImage.Sprite = SocialManager.GetAvatar(player.avatarID);
        userName.Text = player.userName;
        assistCount.Text = $"{player.assistCount}";
        goalCount.Text = $"{player.goalCount}";
        // Shows at most one decimal and drops a zero, so 7.0 reads 7 and 7.5 reads 7.5, with a
        // point in every language.
        scoreText.Text = player.matchScore.ToString("0.#", CultureInfo.InvariantCulture);
        mvpObject.Active = player.isMvp;
        likeButton.SetData(player);
        // Marks the user's own line; other lines keep the colours that the layout gave them.
        if (OwnTeam.IsSelf(player))
        {
            userName.Color = Palette.Gold;
            plate.Shape = new PlateShape(Palette.Highlight);
        }
    }
}
