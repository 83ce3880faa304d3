/*
 * Counts a match's experience into the level bar. FillData shows the standing before the match,
 * and UpdateTargetValue starts the number counting. Each change of the number has to reach
 * OnScrollBarExpChanged, which moves the bar and, once it is full, calls IncrementLevel to show
 * the final level and count on from zero.
 */
using Strivora.Toolkit.Data;
using Strivora.Toolkit.Dialogs;
using Strivora.Toolkit.Texts;

namespace Strivora.Game.Results.Details;

/// <summary>The account's level bar as it takes a match's experience. Several levels gained show as one rise.</summary>
internal sealed class LevelProgressDisplay : Component
{
    private const float CountSeconds = 1;

    public required Label levelValueText;
    public required Node levelBadge;

    /// <summary>The experience shown, and the experience needed.</summary>
    public required SmartText scrollbarXpValueText;
    public required ScrollBar scrollbar;

    private int oldLevel, oldExp, nextLevel, nextExp, needExp;
    private bool isRisePending;

    public bool HasLevelRisen => nextLevel != oldLevel;

    private SmartTextValue Experience => scrollbarXpValueText.GetValue(0);

    public void FillData(byte levelBefore, int expBefore, byte levelAfter, int expAfter)
    {
        (oldLevel, oldExp, nextLevel, nextExp) = (levelBefore, expBefore, levelAfter, expAfter);
        isRisePending = HasLevelRisen;
        Show(oldLevel, oldExp);
    }

    /// <summary>
    /// Takes the gain, not the new total. With 80 of 100 and a gain of 50 it counts towards 130,
    /// but at 100 IncrementLevel takes over.
    /// </summary>
    public void UpdateTargetValue(int currentExpValue) => Experience.Set(oldExp + currentExpValue, CountSeconds);

    public void OnScrollBarExpChanged()
    {
        scrollbar.HandleSize = (float)Experience.numericValue / needExp;
        if (isRisePending && Experience.numericValue >= needExp)
            IncrementLevel();
    }

    public void IncrementLevel()
    {
        // Cleared before the experience is set again, since those changes come back through
        // OnScrollBarExpChanged.
        isRisePending = false;
        LineInfo.Open(Language.Translate("levelUp"));
        ResultSounds.Promotion();
        levelBadge.Popping();
        Show(nextLevel, exp: 0);
        Experience.Set(nextExp, CountSeconds);
    }

    private void Show(int level, int exp)
    {
        // Set before the experience, whose change handler divides by it.
        needExp = GameData.Tables.Experience.Need(level);
        levelValueText.Text = $"{level}";
        scrollbar.HandleSize = (float)exp / needExp;
        Experience.Set(exp);
        scrollbarXpValueText.GetValue(1).Set(needExp);
    }
}
