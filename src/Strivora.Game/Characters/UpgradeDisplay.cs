/*
 * Shows the price of a character's next level or, at the highest level, a finished state with the
 * gold refunded for leftover cards. Open with its arguments is the way in: it stores the character
 * and picks ShowPrice or ShowMaxLevel. It has to be called again after a change of level, since
 * nothing here watches the record. OnFrame meanwhile counts the bar up from zero to the cards
 * held.
 */
using Strivora.Game.Session;
using Strivora.Game.Theme.Parts;
using Strivora.Model.Characters;
using Strivora.Toolkit.Colours;
using Strivora.Toolkit.Data;
using Strivora.Toolkit.Sounds;
using Strivora.Toolkit.Texts;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Characters;

/// <summary>The panel of the details page that shows what the next level costs, and buys it.</summary>
internal sealed class UpgradeDisplay : Widget
{
    private const float RefundCountSeconds = 0.25f;
    private const float ExtraGoldSeconds = 2;

    public required SmartText upgradeCostText;
    public required SmartText refundGoldValueText;
    public required KitButton upgradeButton;
    public required Node extraGoldObject;
    public required Label upgradeInfoText;
    public required ExpScrollBar expScrollBar;
    public required AudioObject levelUpSound;

    /// <summary>Stands in the button's place at the highest level.</summary>
    public required Node maxLevelObject;

    /// <summary>The gold paid for leftover cards stays on show for longer than two seconds.</summary>
    public bool isRunExtraGoldSystem;

    /// <summary>
    /// Null until the first Open with arguments, and ButtonUpgrade does nothing until then.
    /// </summary>
    private CharacterDetails? characterDetails;
    private CharacterInfo? characterInfo;
    private float needCardCount;
    private float cardCount;
    private float tempCount;

    /// <summary>While it is set, the upgrade button does nothing.</summary>
    public bool isLock { get; set; }

    public void Open(CharacterDetails details, CharacterInfo owned, int extraGoldValue)
    {
        (characterDetails, characterInfo) = (details, owned);
        Open();
        // A call still waiting from an earlier Open could otherwise hide a new refund too early.
        CancelCalls(nameof(CloseExtraGoldPanel));

        var isMaxLevel = owned.level >= owned.schema.maxLevel;
        upgradeButton.Node.Active = !isMaxLevel;
        maxLevelObject.Active = isMaxLevel;
        extraGoldObject.Active = isMaxLevel && extraGoldValue > 0;
        if (isMaxLevel)
            ShowMaxLevel(extraGoldValue);
        else
            ShowPrice(owned);
    }

    public void ButtonUpgrade()
    {
        if (isLock || characterInfo is null)
            return;

        if (characterDetails is { Test: true })
        {
            // A test raises the level in the local record without the manager, so the redraw and
            // the sound have to follow here. No refund is worked out, hence the 0.
            characterInfo.level++;
            characterDetails.LoadLevelDatas(extraCardGold: 0);
            PlayLevelUpSound();
        }
        else
        {
            MainUser.Instance.characterManager.UpgradeCharacter(characterInfo);
        }
    }

    public void PlayLevelUpSound() => levelUpSound.Play();

    /// <summary>
    /// Leaves the refund on show when isRunExtraGoldSystem is set, and hides it when it is not.
    /// </summary>
    public void CloseExtraGoldPanel() => extraGoldObject.Active = isRunExtraGoldSystem;

    // The bar takes a second to count up to the cards held.
    protected override void OnFrame()
    {
        if (tempCount >= cardCount)
            return;

        // The step grows with the cards held, 5 a second for 5 cards and 50 for 50, so the count
        // takes equally long.
        tempCount = Smoothing.Towards(tempCount, cardCount, cardCount * GameTime.Delta);
        expScrollBar.SetProgressBar(tempCount, needCardCount);
    }

    private void ShowMaxLevel(int refundGoldValue)
    {
        // Equal counts stop OnFrame, which would otherwise write a card count over the full bar
        // and its text.
        tempCount = cardCount = 0;
        upgradeInfoText.Text = Language.Translate("characterMastered");
        expScrollBar.SetMaxLevel();
        if (refundGoldValue <= 0)
            return;

        extraGoldObject.Popping();
        // Setting 0 without a duration first makes the count start from zero and not from an
        // earlier refund.
        refundGoldValueText.GetValue(0).Set(0);
        refundGoldValueText.GetValue(0).Set(refundGoldValue, RefundCountSeconds);
        CallLater(CloseExtraGoldPanel, ExtraGoldSeconds);
    }

    private void ShowPrice(CharacterInfo owned)
    {
        var requirements = GameData.Tables.Characters.Requirements(MainUser.Instance.account, owned);
        // Cards decide the colour of the button and the bar, and gold that of the price. With 10
        // of 10 cards but too little gold, the button has its upgrade colour and the price is red.
        var (hasCards, colors) = (requirements.IsCardEnough(), ColorManager.Instance);
        upgradeCostText.GetValue(0).Set(requirements.Price.gold);
        upgradeCostText.text.Color = requirements.IsGoldEnough() ? Palette.White : Palette.Red;
        upgradeInfoText.Text = Language.Format("characterUpgradeInfo", owned.level + 1);
        upgradeButton.Color = hasCards ? colors.scroolBarUpgradeColor : colors.deactiveColor;

        (tempCount, cardCount, needCardCount) = (0, owned.cards, requirements.Price.card);
        expScrollBar.SetUpgradeEffectState(hasCards);
        expScrollBar.SetProgressBar(tempCount, needCardCount);
    }
}
