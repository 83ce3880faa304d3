/*
 * Fills a cup picture, its border and a name label from one league's schema, using the schema's
 * key to look up both sprites and the translated name.
 */
using Strivora.Game.Leagues;
using Strivora.Model.Leagues;

namespace Strivora.Game.Results.Cups;

/// <summary>A league's cup in its border, with its name.</summary>
internal sealed class LeagueDisplay : Component
{
    public required Image leagueIconImage, leagueBorderImage;
    public required Label leagueNameText;

    public void FillDatas(LeagueSchema schema)
    {
        (leagueIconImage.Sprite, leagueBorderImage.Sprite) = LeagueManager.GetCupSprites(schema.key);
        leagueNameText.Text = LeagueManager.TranslateLeagueKey(schema.key);
    }
}
