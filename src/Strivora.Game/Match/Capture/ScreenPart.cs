using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Match.Capture;

/// <summary>A switch that makes some of the match's widgets invisible, and leaves them working.</summary>
internal sealed class ScreenPart
{
    private readonly Toggle toggle;
    private readonly Node[] parts;

    /// <param name="toggle">The switch.</param>
    /// <param name="parts">The nodes of widgets on the match page; the switch follows the first.</param>
    public ScreenPart(Toggle toggle, params Node[] parts)
    {
        (this.toggle, this.parts) = (toggle, parts);
        toggle.Changed += Show;
    }

    public void ReadScreen() => toggle.SetSilently(GroupOf(parts[0]) is { Opacity: > 0 });

    private static VisibilityGroup? GroupOf(Node part) => part.Find<Widget>()?.canvasGroup;

    private void Show(bool isShown)
    {
        foreach (var part in parts)
            GroupOf(part)?.Opacity = isShown ? 1 : 0;
    }
}
