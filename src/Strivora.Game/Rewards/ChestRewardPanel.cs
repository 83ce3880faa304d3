/*
 * Shows a closed chest's picture and translated name with the entrance inherited from
 * ItemRewardPanel, and empties the inherited count, as a chest is presented without a number.
 */
using Strivora.Game.Chests;
using Strivora.Toolkit.Data;

namespace Strivora.Game.Rewards;

/// <summary>Presents a chest, still closed.</summary>
internal sealed class ChestRewardPanel : ItemRewardPanel
{
    public required Label chestName;
    public required Image chestIcon;

    public void Open(string chestKey)
    {
        Reveal();
        countText.Text = "";
        chestName.Text = Language.Translate(chestKey);
        chestIcon.Sprite = ChestArt.Closed(chestKey);
    }
}
