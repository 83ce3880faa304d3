/*
 * Shows either a count of cards towards a price or the full bar of the highest level. SetMaxLevel
 * overwrites text, fill, glow and colour, so the way back takes both SetProgressBar and
 * SetUpgradeEffectState.
 */
using Strivora.Toolkit.Colours;
using Strivora.Toolkit.Data;

namespace Strivora.Game.Characters;

/// <summary>A bar of cards towards the next level, whose owner says when it is to glow.</summary>
internal sealed class ExpScrollBar : Component
{
    public required ScrollBar scrollbar;
    public required Label needCardCountText;
    public required SmartColor handeSmartColor;
    public required Node upgradeEffect;

    public void SetProgressBar(float tempCount, float needCardCount)
    {
        // Caps the fill: 3 of 10 cards give 0.3, and 14 of 10 give 1. A need of zero also ends at
        // 1, without a division by zero.
        scrollbar.HandleSize = tempCount >= needCardCount ? 1 : tempCount / needCardCount;
        needCardCountText.Text = $"{(int)tempCount} / {(int)needCardCount}";
    }

    public void SetUpgradeEffectState(bool isEnable)
    {
        var colors = ColorManager.Instance;
        upgradeEffect.Active = isEnable;
        handeSmartColor.SetColors(isEnable ? colors.scroolBarUpgradeColor : colors.scroolBarDisableColor);
    }

    public void SetMaxLevel()
    {
        needCardCountText.Text = Language.Translate("maxLevel");
        scrollbar.HandleSize = 1;
        upgradeEffect.Active = true;
        handeSmartColor.SetColors(Palette.Gold);
    }
}
