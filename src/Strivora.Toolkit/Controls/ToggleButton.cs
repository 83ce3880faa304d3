using Strivora.Toolkit.Colours;

namespace Strivora.Toolkit.Controls;

/// <summary>A row of buttons of which the chosen one has another colour.</summary>
public sealed class ToggleButton : Component
{
    /// <summary>One for each button, and at least one.</summary>
    public required SmartColor[] buttonSmartColors;

    public Action<int>? OnClickEvent;
    public Color activeColor;
    public Color deactiveColor;

    /// <summary>
    /// The colour of each button while it is chosen, where they differ: a chosen "off" must not look like "on".
    /// Without them every chosen button takes <see cref="activeColor"/>.
    /// </summary>
    public Color[]? activeColors;

    /// <summary>Sets the row up and chooses a button just as a click does, callback included.</summary>
    public void Init(Action<int>? OnClickCallback, Color activeColor, Color deactiveColor, int index = 0)
    {
        OnClickEvent = OnClickCallback;
        this.activeColor = activeColor;
        this.deactiveColor = deactiveColor;
        OnClickToButton(index);
    }

    private Color ChosenColor(int index) =>
        activeColors is { } colors && index < colors.Length ? colors[index] : activeColor;

    public void OnClickToButton(int index)
    {
        var chosen = Math.Clamp(index, 0, buttonSmartColors.Length - 1);
        for (var i = 0; i < buttonSmartColors.Length; i++)
            buttonSmartColors[i].SetColors(i != chosen ? deactiveColor : ChosenColor(i));
        OnClickEvent?.Invoke(chosen);
    }
}
