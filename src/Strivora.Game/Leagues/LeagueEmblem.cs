/*
 * Stacks two pictures of one size and sets both sprites together from a league's key.
 */
using static Strivora.Game.Theme.Kit;

namespace Strivora.Game.Leagues;

/// <summary>A league's cup in the border of its number.</summary>
internal sealed class LeagueEmblem(Image leagueIconImage, Image leagueBorderImage) : Component
{
    public static LeagueEmblem Build(float size)
    {
        // Both fill the same square; the border goes into the stack first, so it lies behind the
        // cup.
        var (cup, border) = (Picture().Fill(), Picture().Fill());
        return Stack(border, cup).Named("Emblem").Size(size).Attach(new LeagueEmblem(cup, border));
    }

    public void Show(string leagueKey) =>
        (leagueIconImage.Sprite, leagueBorderImage.Sprite) = LeagueManager.GetCupSprites(leagueKey);
}
