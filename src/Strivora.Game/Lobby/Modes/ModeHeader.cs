using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Lobby.Modes;

/// <summary>Names the mode in the middle of the carousel, and its kind. It turns over when another one gets there.</summary>
internal sealed class ModeHeader : Widget
{
    public required Color rankedColor;
    public required Color funColor;
    public required Graphic frontImage;
    public required Label frontText;
    public required Label backText;

    private ModeDisplay? currentDisplay;

    public void OnChangeMode(Node modeObject)
    {
        currentDisplay = modeObject.Get<ModeDisplay>();
        if (parentWidget?.State == WidgetState.EndOpen)
            Close();
        else
            ReOpen();
    }

    protected override void OnChangedState(WidgetState state)
    {
        if (state == WidgetState.EndClose)
            ReOpen();
    }

    // Also under a page that has closed meanwhile, which would otherwise come back without its header.
    private void ReOpen()
    {
        Open();
        if (currentDisplay?.modeData is not { } mode)
            return;

        backText.Text = mode.modeName;
        frontText.Text = mode.modeType.ToString();
        frontImage.Color = mode.IsRanked ? rankedColor : funColor;
    }
}
