using Strivora.Engine.Scenes;
using Strivora.Game.Scenes;
using Strivora.Testing;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Tests.Scenes;

public sealed class ScenePagesTests
{
    // A handle's path is the one text left between a page and the code that opens it.
    [Fact]
    public void Every_page_that_a_scene_lists_is_in_that_scene_with_the_widget_that_its_handle_names()
    {
        using var game = GameDriver.Launch();
        game.WaitFor("pages/login");
        AssertAllFound(StartPages.All);

        game.LogIn();
        AssertAllFound(MenuPages.All);

        Stage.LoadScene(GameScene.Game.Index);
        game.Settle();
        AssertAllFound(MatchPages.All);
    }

    private static void AssertAllFound(IReadOnlyList<IPageHandle> pages) =>
        Assert.Empty(pages.Where(page => !page.IsInScene).Select(page => page.Path));
}
