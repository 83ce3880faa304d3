/*
 * Shows the cards one character has gained, on top of the entrance and count that ItemRewardPanel
 * provides. Open looks the character up, fills in its figure and texts, and then takes one of two
 * ways: below the highest level FillBar sets up a bar that OnFrame moves until it reaches the
 * cards held, and at the highest level ShowGold counts up the gold instead. The flag
 * isRunUpgradeAnim first picks the way and afterwards tells OnFrame when to stop.
 */
using Strivora.Game.Art;
using Strivora.Game.Characters;
using Strivora.Game.Session;
using Strivora.Model.Characters;
using Strivora.Toolkit.Colours;
using Strivora.Toolkit.Data;
using Strivora.Toolkit.Figures;
using Strivora.Toolkit.Texts;

namespace Strivora.Game.Rewards;

/// <summary>Presents a character's cards: they fill its bar or, at the highest level, turn into gold.</summary>
internal sealed class CharacterRewardPanel : ItemRewardPanel
{
    private const float GoldCountSeconds = 0.25f;

    public required Label nameText;
    public required Label levelText;
    public required Label rarityText;

    /// <summary>Whatever takes the colour of the rarity.</summary>
    public required SmartColor rarityColor;
    public required Node newMark;
    public required Node spineParent;
    public required CharacterCardInfo cardInfo;
    public required Node convertCoinObject;
    public required SmartText convertCoinText;

    private SpineUIObject? spineObject;
    private bool isRunUpgradeAnim;
    private int cardsCount;
    private int needCardCount;
    private float lastCardCount;
    private float targetCardCount;

    /// <summary>Presents cards that the character has been given already.</summary>
    public void Open(string characterKey, int cardsCount)
    {
        // The key must be one the player owns; ShowRewardPage.AddCharacterReward leaves out the
        // others before they are queued.
        var character = MainUser.Instance.characterManager.characters[characterKey];
        this.cardsCount = cardsCount;
        Open(cardsCount);
        ShowCharacter(character);

        var rules = GameData.Tables.Characters;
        isRunUpgradeAnim = !rules.IsMaxLevel(character);
        convertCoinObject.Active = !isRunUpgradeAnim;
        // The price list starts at level 1, so a character at level 3 reads entry 2.
        if (isRunUpgradeAnim)
            FillBar(character.cards, rules.UpgradePrices[character.level - 1].card);
        else
            ShowGold(rules.ConvertedGold(character, cardsCount));
    }

    protected override void OnFrame()
    {
        if (!isRunUpgradeAnim)
            return;

        // The whole gain fills in one second.
        lastCardCount = Smoothing.Towards(lastCardCount, targetCardCount, GameTime.Delta * cardsCount);
        isRunUpgradeAnim = lastCardCount != targetCardCount;
        cardInfo.SetCardInfo(lastCardCount, needCardCount);
    }

    private void ShowCharacter(CharacterInfo character)
    {
        var schema = character.schema;
        // The parent is used again for each character, so the figure of the one before has to go
        // first.
        spineObject?.Node.Destroy();
        spineObject = schema.SpawnFigure(spineParent);
        spineObject.Play(FigureRig.Ready);
        spineObject.AddToQueue(FigureRig.Idle, isLoop: true);

        nameText.Text = schema.Name;
        levelText.Text = Language.Format("levelShort", character.level);
        rarityText.Text = schema.RarityName;
        rarityColor.SetColors(schema.RarityColor);

        // Every character but the first comes with cards, so one that holds only these has just joined.
        newMark.Active = character is { level: 1, key: not CharacterInfo.DefaultKey } && character.cards == cardsCount;
    }

    private void FillBar(int cards, int needed)
    {
        needCardCount = needed;
        targetCardCount = cards;
        // The cards held include the gain already: with 30 held and 12 gained the bar runs from 18
        // to 30. Zero is the floor when fewer are held than were gained.
        lastCardCount = Math.Max(0, cards - cardsCount);
        cardInfo.SetCardInfo(lastCardCount, needCardCount);
    }

    private void ShowGold(int refundCoin)
    {
        cardInfo.SetMaxLevel();
        // Back to zero at once, so that the count does not start from the amount shown for an
        // earlier character.
        convertCoinText.GetValue(0).Set(0);
        convertCoinText.GetValue(0).Set(refundCoin, GoldCountSeconds);
    }
}
