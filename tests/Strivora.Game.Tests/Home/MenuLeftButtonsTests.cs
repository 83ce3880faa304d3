/*
 * Checks that the side buttons follow a carousel, whose centred page decides which button is
 * active and enlarged. The test joins three pages and three buttons through MenuLeftButtons, moves
 * the carousel to its last page and reads the buttons.
 */
using Strivora.Engine.Animation;
using Strivora.Engine.Scenes;
using Strivora.Game.Home;
using Strivora.Game.Theme;
using Strivora.Toolkit.Controls;

namespace Strivora.Game.Tests.Home;

public sealed class MenuLeftButtonsTests
{
    [Fact]
    public void The_button_of_the_centred_page_is_the_active_and_largest_one()
    {
        using var game = GameDriver.AtHome();
        var (pages, window) = (Kit.Stack([.. Three(() => Kit.Stack().Size(400))]), Kit.Stack().Size(400));
        var carousel = window.Add(pages).Attach(new SmartTable { view = window, content = pages });
        carousel.childAlignment = SmartTable.ChildAlignment.CenterOnElement;
        var buttons = Three(() =>
            Kit.Stack().Size(80).With(new Animator()).Attach(new MenuLeftButton { nameText = Kit.Text() }));
        var (column, bar) = (Kit.Stack(buttons.Select(button => button.Node)), Kit.Stack().Size(80, 240));
        bar.Add(column).Attach(new MenuLeftButtons { view = bar, content = column, smartTable = carousel });
        Stage.Add(Kit.Stack(window, bar));
        // The parts get two frames on the stage before the carousel is asked to move.
        game.Step(2);

        carousel.CenterOnLastElement();
        game.Run(2);

        Assert.Equal([false, false, true], buttons.Select(button => button.Active));
        // The size is reached by animation, hence the rounding to two places.
        Assert.Equal([1, 1, 1.3], buttons.Select(button => Math.Round(button.Node.LocalScale.X, 2)));
    }

    /// <summary>
    /// Calls the factory three times, so that each entry is a separate node and not one node used
    /// thrice.
    /// </summary>
    private static T[] Three<T>(Func<T> make) => [make(), make(), make()];
}
