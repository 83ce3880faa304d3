/*
 * Shows one character's picture on its rarity colour and passes its key to the owning list when
 * clicked. FillDatas links the portrait to that list and must come first, as a click before it
 * selects nothing.
 */
using Strivora.Game.Characters;
using Strivora.Model.Characters;
using Strivora.Toolkit.Colours;

namespace Strivora.Game.Leagues.Boards;

/// <summary>One portrait of the <see cref="CharacterScoreList"/>; its border lights up while its board shows.</summary>
internal sealed class CharacterListDisplay : Component
{
    public required SmartColor characterSmartColor;
    public required Image characterImage;
    public required Graphic borderImage;

    private CharacterScoreList? characterScoreList;
    private string key = "";

    public bool IsOn
    {
        // The border's colour is the state itself, so recolouring the border elsewhere would also
        // change IsOn.
        get => borderImage.Color == Colors.selectedBorderColor;
        set => borderImage.Color = value ? Colors.selectedBorderColor : Colors.disableBorderColor;
    }

    private static ColorManager Colors => ColorManager.Instance;

    public void FillDatas(CharacterScoreList owner, CharacterSchema character)
    {
        (characterScoreList, key) = (owner, character.key);
        characterImage.Sprite = character.Portrait;
        characterSmartColor.SetColors(character.RarityColor);
        IsOn = false;
    }

    public void ButtonClick()
    {
        if (IsOn)
            return;

        // The list turns off all its portraits, this one included, so IsOn must be set afterwards.
        characterScoreList?.OnSelectACharacter(key);
        IsOn = true;
    }
}
