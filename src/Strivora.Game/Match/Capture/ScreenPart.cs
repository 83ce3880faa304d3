using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Match.Capture;

/// <summary>A switch that makes some of the match's widgets invisible, and leaves them working.</summary>
internal sealed class ScreenPart
{
    private readonly Toggle toggle;
    private readonly string[] paths;

    /// <param name="toggle">The switch.</param>
    /// <param name="paths">The widgets below "pages/game"; the switch follows the first.</param>
    public ScreenPart(Toggle toggle, params string[] paths)
    {
        (this.toggle, this.paths) = (toggle, paths);
        toggle.Changed += Show;
    }

    public void ReadScreen() => toggle.SetSilently(GroupAt(paths[0]) is { Opacity: > 0 });

    private static VisibilityGroup? GroupAt(string path) => Widget.GetWidget("pages/game/" + path)?.canvasGroup;

    private void Show(bool isShown)
    {
        foreach (var path in paths)
            GroupAt(path)?.Opacity = isShown ? 1 : 0;
    }
}
