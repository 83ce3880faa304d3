using Strivora.Game.Session;
using Strivora.Model.Characters;
using Strivora.Toolkit.Colours;
using Strivora.Toolkit.Texts;

namespace Strivora.Game.Characters;

/// <summary>A character's card: owned, with its level, energy and cards, or locked.</summary>
internal sealed class CharacterCardDisplay : Component
{
    public required Image iconImage;
    public required SmartColor cardColor;

    /// <summary>What lies over a locked card.</summary>
    public required Node deactiveImage;

    /// <summary>Shows the whole character, on a card that is tall enough, in place of its portrait.</summary>
    public bool showsFigure;

    public Label? nameText;
    public Label? rarityText;
    public Label? energyText;
    public SmartText? characterLevelText;
    public CharacterCardInfo? cardInfo;

    /// <summary>The frames of level, energy and cards, which a locked card does without.</summary>
    public Node[] ownedParts = [];

    /// <summary>Shows on the card of the character that the player plays with.</summary>
    public Node? inUseMark;

    public CharacterSchema characterSchema { get; private set; } = new();

    public CharacterInfo? characterInfo { get; private set; }

    /// <summary>The character is owned.</summary>
    public bool isActiveDisplay => characterInfo is not null;

    /// <summary>Fills the card; without a record, as locked.</summary>
    public void Init(string characterKey, CharacterInfo? owned)
    {
        Node.Active = true;
        characterInfo = owned;
        characterSchema = GameData.Tables.Characters[characterKey];
        nameText?.Text = characterSchema.Name;
        rarityText?.Text = characterSchema.RarityName;
        iconImage.Sprite =
            showsFigure ? Resources.Load<Sprite>("Characters/" + characterKey) : characterSchema.Portrait;
        cardColor.SetColors(characterSchema.RarityColor);
        if (owned is not null)
            ShowProgress(owned);

        iconImage.Greyscale = isActiveDisplay ? 0 : 1;
        deactiveImage.Active = !isActiveDisplay;
        foreach (var part in ownedParts)
            part.Active = isActiveDisplay;
        inUseMark?.Active = owned is not null && owned.key == MainUser.SignedIn?.account.currentCharacterKey;
    }

    public void ButtonClick()
    {
        if (characterInfo is null)
            CharacterDetails.instance?.Open(characterSchema.key);
        else
            CharacterDetails.instance?.Open(characterInfo);
    }

    private void ShowProgress(CharacterInfo owned)
    {
        characterLevelText?.GetValue(0).Set(owned.level);
        energyText?.Text = $"{owned.energy}";
        if (owned.level >= characterSchema.maxLevel)
            cardInfo?.SetMaxLevel();
        else
            cardInfo?.SetCardInfo(owned.cards, GameData.Tables.Characters.UpgradePrices[owned.level - 1].card);
    }
}
