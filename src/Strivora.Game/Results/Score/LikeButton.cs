/*
 * Keeps the like count of one player's line: SetData binds the player, IncrementLike adds a like
 * from anyone and plays the beat, and ButtonLike adds the user's own.
 */
using Strivora.Engine.Animation;
using Strivora.Model.Matches;

namespace Strivora.Game.Results.Score;

/// <summary>The heart on a player's line. Likes stay on this device.</summary>
internal sealed class LikeButton : Component
{
    public const string PlayTrigger = "play";

    public required Label likeText;
    public required Animator likeAnimator;
    public required Image heart;
    public required Button button;

    public bool isLiked;
    public User? user;
    public byte likeCount;

    public void SetData(User player)
    {
        user = player;
        button.Interactable = !OwnTeam.IsSelf(player);
        if (player.likeCount != 0)
            IncrementLike();
    }

    public void IncrementLike()
    {
        likeCount++;
        likeText.Text = $"+{likeCount}";
        likeAnimator.Trigger(PlayTrigger);
    }

    public void ButtonLike()
    {
        // Lets the user like a line once, and not before SetData has bound a player. The own line
        // is refused here as well as by its disabled button.
        if (isLiked || user is null || OwnTeam.IsSelf(user))
            return;

        isLiked = true;
        heart.Sprite = Resources.Load<Sprite>("Icons/heartFull");
        IncrementLike();
    }
}
