using Strivora.Game.Social;
using Strivora.Model.Matches;

namespace Strivora.Game.Results.Score;

/// <summary>One highlight, shown in the colour of the team that it counts for.</summary>
internal sealed class HighlightMoment : Component
{
    public required HighlightCase blueCase, redCase;

    public void SetDatas(Highlight highlightMoment, User? actor)
    {
        var (shown, hidden) = highlightMoment.team == TeamType.Blue ? (blueCase, redCase) : (redCase, blueCase);
        hidden.Node.Active = false;
        shown.SetData(highlightMoment.data, highlightMoment.secondData);
        if (actor is not null)
            shown.actorImage.Sprite = SocialManager.GetAvatar(actor.avatarID);
    }
}
