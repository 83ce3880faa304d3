using Strivora.Model.Characters;
using Strivora.Toolkit.Colours;
using Strivora.Toolkit.Data;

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
        nameText.Text = Language.Translate(character.NameKey);
        upgradeCountText.Text = $"x{count}";
        iconImage.Sprite = Resources.Load<Sprite>("UI/Character/Icons/" + character.key);
        rarityImage.Color = ColorManager.Instance.cardRarerityColors[(int)character.rarity];
    }
}
