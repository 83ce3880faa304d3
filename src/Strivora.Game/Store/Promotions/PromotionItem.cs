/*
 * Fills one reward row from the table for its type, choosing the picture, name and count by that
 * type.
 */
using Strivora.Model.Store;
using Strivora.Toolkit.Data;

namespace Strivora.Game.Store.Promotions;

/// <summary>One reward on a promotion's card.</summary>
internal sealed class PromotionItem : Component
{
    public required Image picture;
    public required Label nameText;
    public required Label countText;

    public void FillData(RewardType type, int index)
    {
        var row = PromotionTables.Item(type, index);
        // Only the chosen arm runs, so a table needs just the columns its own arm reads.
        // CharacterPack, for one, reaches the last arm and is named by its rarity.
        var (pictureKey, name) = type switch
        {
            RewardType.Gold => ("Icons/coin", Language.Translate("GoldTitle")),
            RewardType.Diamond => ("Icons/gem", Language.Translate("DiamondTitle")),
            RewardType.Character => ("UI/Character/Icons/" + Cell("characterKey"), Cell("characterKey")),
            RewardType.Chest => ("Chests/Icons/" + Cell("chestKey"), Language.Translate(Cell("chestKey"))),
            _ => ("Icons/cards", Language.Translate(Cell("characterRarity"))),
        };
        picture.Sprite = Resources.Load<Sprite>(pictureKey);
        nameText.Text = name;
        // A count of 5 reads "x5"; a chest shows none.
        countText.Text = type == RewardType.Chest ? "" : "x" + Cell("count");

        string Cell(string column) => row.GetValue(column).ToString() ?? "";
    }
}
