using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Lobby.Modes;

/// <summary>Names the centred mode and its kind, and pops up anew for the next one.</summary>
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

        backText.Text = ModeNames.NameOf(mode);
        frontText.Text = ModeNames.KindOf(mode);
        frontImage.Color = mode.IsRanked ? rankedColor : funColor;
    }
}
