/*
 * Spawns the character's figure under characterSpine and fills in its name, level and rarity,
 * while the match's outcome picks the opening animation and the light.
 */
using Strivora.Game.Art;
using Strivora.Game.Characters;
using Strivora.Model.Characters;
using Strivora.Model.Matches;
using Strivora.Toolkit.Texts;

namespace Strivora.Game.Results.Details;

/// <summary>The character beside the rewards, cheering or sulking.</summary>
internal sealed class ResultPortrait : Component
{
    public required Node characterSpine;
    public required Label characterNameText, rarityText;
    public required SmartText levelText;

    /// <summary>The light behind a winner.</summary>
    public required Node glory;

    public void Show(CharacterInfo character, MatchResult result)
    {
        var schema = character.schema;
        var figure = schema.SpawnFigure(characterSpine);
        // A draw is treated like a defeat: Boring plays and the light stays off.
        figure.Play(result == MatchResult.win ? FigureRig.Ready : FigureRig.Boring);
        // Queued behind the opening animation and looped, so that the figure does not stop when
        // that ends.
        figure.AddToQueue(FigureRig.Idle, isLoop: true);
        glory.Active = result == MatchResult.win;
        characterNameText.Text = schema.Name;
        levelText.GetValue(0).Set(character.level);
        rarityText.Tinted(schema.RarityColor).Text = schema.RarityName;
    }
}
