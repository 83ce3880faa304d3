using Strivora.Game.Match.Saving;
using Strivora.Game.Match.Visuals;
using Strivora.Game.Results.Details;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Scenes;

/// <summary>The match's pages. The match itself is added by whoever has loaded the scene.</summary>
internal static class MatchScene
{
    public static IReadOnlyList<Node> Build() =>
    [
        Kit.Root(
            "pages",
            CanvasOrder.Pages,
            MatchPage.Build(),
            ResultDetailsLayout.Build(),
            CommonDialogs.Tooltip()).With(new WidgetHistory()),
        BlackWallLayout.Build(),
    ];
}
