using Strivora.Toolkit.Colours;
using Strivora.Toolkit.Data;

namespace Strivora.Game.Characters;

/// <summary>The bar on a character's card: the cards held against those of the next level.</summary>
internal sealed class CharacterCardInfo : Component
{
    public required ScrollBar scrollbar;
    public required Label cardInfoText;
    public required SmartColor barColor;
    public Node? upgradeEffect;

    /// <summary>Shows a count, which may be on its way between two whole numbers.</summary>
    public void SetCardInfo(float currentValue, int maxValue)
    {
        var (isReady, colors) = (currentValue >= maxValue, ColorManager.Instance);
        barColor.SetColors(isReady ? colors.scroolBarUpgradeColor : colors.scroolBarDisableColor);
        upgradeEffect?.Active = isReady;
        cardInfoText.Text = $"{(int)currentValue} / {maxValue}";
        scrollbar.HandleSize = isReady ? 1 : currentValue / maxValue;
    }

    public void SetMaxLevel()
    {
        barColor.SetColors(Palette.Gold);
        upgradeEffect?.Active = false;
        cardInfoText.Text = Language.Translate("maxLevel");
        scrollbar.HandleSize = 1;
    }
}
