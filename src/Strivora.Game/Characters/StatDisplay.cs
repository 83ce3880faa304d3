using Strivora.Toolkit.Data;
using Strivora.Toolkit.Dialogs;
using Strivora.Toolkit.Texts;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Characters;

/// <summary>One stat: a bar that rises to its value, over a second one that reaches the next level's.</summary>
internal sealed class StatDisplay : Component
{
    private const float FullValue = 100;

    /// <summary>From this value on, the gain has no room to the right of the bar's end.</summary>
    private const int GainFlipsAt = 86;

    public required ScrollBar currentStatScroolbar;
    public required ScrollBar nextStatScroolbar;
    public required Label nameText;
    public required SmartText currentValueText;
    public required Image iconImage;
    public required Node infoPosition;

    /// <summary>Stands at the end of the next level's bar, with a text on either side.</summary>
    public required Node nextValueMark;
    public required Label nextValueTextRight;
    public required Label nextValueTextLeft;

    private PopupInfos? popupInfos;
    private string statType = "";
    private float tempValue;
    private float targetValue;
    private float speedValue;

    /// <summary>Names the stat, and the format of its value, such as "+{0}".</summary>
    public void Init(string type, string valueFormat)
    {
        statType = type;
        nameText.Text = Language.Translate(type);
        iconImage.Sprite = Resources.Load<Sprite>("UI/Stats/" + type);
        currentValueText.format = valueFormat;
    }

    public void FillDatas(int currentValue, int nextValue)
    {
        var gain = nextValue - currentValue;
        nextValueTextRight.Text = nextValueTextLeft.Text = $"+ {gain}";
        nextValueTextRight.Node.Active = gain > 0 && nextValue < GainFlipsAt;
        nextValueTextLeft.Node.Active = gain > 0 && nextValue >= GainFlipsAt;
        nextStatScroolbar.HandleSize = nextValue / FullValue;
        nextValueMark.Rect.Pin(new Vector2(nextStatScroolbar.HandleSize, 0.5f), Vector2.Zero);

        // A rise takes a second, and a fall no time.
        targetValue = currentValue;
        speedValue = targetValue - tempValue;
        Show(Math.Min(tempValue, targetValue));
    }

    public void ButtonClick()
    {
        var (text, page) = (Language.Translate(statType + "Info"), Node.FindInParents<Widget>()?.Node);
        popupInfos = PopupInfos.Open(text, infoPosition.Position, page, PopupInfos.PointerPosition.RightTop)
            ?? popupInfos;
    }

    public void ClosePopupInfos() => popupInfos.OrNull()?.Close();

    protected override void OnFrame() => Show(Smoothing.Towards(tempValue, targetValue, speedValue * GameTime.Delta));

    private void Show(float value)
    {
        tempValue = value;
        currentStatScroolbar.HandleSize = value / FullValue;
        currentValueText.GetValue(0).Set((int)value);
        Enabled = value < targetValue;
    }
}
