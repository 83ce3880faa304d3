using Strivora.Toolkit.Widgets;
using static Strivora.Game.Theme.Kit;

namespace Strivora.Game.Tutorial;

/// <summary>The match page's way out of the practice, shown only while the tutorial plays it.</summary>
internal sealed class SkipTutorialButton : Widget
{
    public const string Name = "skipTutorial";

    public event Action? pressed;

    /// <summary>The button that the match page shows in its top right corner.</summary>
    public static Page<SkipTutorialButton> Build()
    {
        var widget = new SkipTutorialButton();
        // Gold, as bright as Play, so that its words still read under the guide's dark wall.
        return Button(Palette.Gold, widget.Press, Text(Name, 24), Icon("right", 26))
            .Named(Name).At(Alignment.TopRight, Metrics.Margin, Metrics.Margin).AsWidget(Name, widget).AsPage(widget);
    }

    public void Press() => pressed?.Invoke();
}
