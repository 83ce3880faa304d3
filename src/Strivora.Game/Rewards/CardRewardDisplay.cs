/*
 * Writes a character's name, portrait, rarity colour and number of gained cards into the labels
 * and images of one summary entry, which RewardSummaryLayout builds and hands over.
 */
using Strivora.Game.Characters;
using Strivora.Model.Characters;

namespace Strivora.Game.Rewards;

/// <summary>A character's cards in the summary.</summary>
internal sealed class CardRewardDisplay : Component
{
    public required Label nameText;
    public required Label upgradeCountText;
    public required Image iconImage;
    public required Graphic rarityImage;

    public void FillDatas(short count, CharacterSchema character)
    {
        nameText.Text = character.Name;
        upgradeCountText.Text = $"x{count}";
        iconImage.Sprite = character.Portrait;
        rarityImage.Color = character.RarityColor;
    }
}
