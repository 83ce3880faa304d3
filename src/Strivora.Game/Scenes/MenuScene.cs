using Strivora.Game.Home;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Scenes;

/// <summary>The menu: its pages from the bottom up.</summary>
internal static class MenuScene
{
    public static IReadOnlyList<Node> Build() =>
    [
        Kit.Root(
            "pages",
            CanvasOrder.Pages,
            HomeLayout.Build(),

            // WIRE: full pages (home first), one line each

            // WIRE: the counters "treasures"

            // WIRE: dialogs and popups, one line each
            CommonDialogs.Tooltip()).With(new WidgetHistory { minHistoryCount = 1 }),
    ];
}
