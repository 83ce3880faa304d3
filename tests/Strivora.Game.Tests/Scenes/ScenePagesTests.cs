using System.Reflection;
using Strivora.Engine.Scenes;
using Strivora.Game.Scenes;
using Strivora.Testing;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Tests.Scenes;

public sealed class ScenePagesTests
{
    // A scene that forgets to give a handle its page, or a layout that hands back another page, shows here by name.
    [Fact]
    public void Every_page_that_a_scene_lists_is_in_that_scene_with_the_widget_that_its_handle_names()
    {
        using var game = GameDriver.Launch();
        game.WaitFor(StartPages.Login);
        AssertAllFound(typeof(StartPages));

        game.LogIn();
        AssertAllFound(typeof(MenuPages));

        Stage.LoadScene(GameScene.Game.Index);
        game.Settle();
        AssertAllFound(typeof(MatchPages));
    }

    private static void AssertAllFound(Type list) =>
        Assert.Empty(
            from field in list.GetFields(BindingFlags.Public | BindingFlags.Static)
            where field.GetValue(null) is IPageHandle { IsInScene: false }
            select field.Name);
}
