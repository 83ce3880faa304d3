/*
 * Writes a chest's translated name and closed picture into one summary entry, whose label and
 * image RewardSummaryLayout supplies.
 */
using Strivora.Game.Chests;
using Strivora.Toolkit.Data;

namespace Strivora.Game.Rewards;

/// <summary>A chest in the summary.</summary>
internal sealed class RewardChestDisplay : Component
{
    public required Label chestNameText;
    public required Image chestIconImage;

    public void FillDatas(string chestKey)
    {
        chestNameText.Text = Language.Translate(chestKey);
        chestIconImage.Sprite = ChestArt.Closed(chestKey);
    }
}
