/*
 * Checks the test driver itself: a click must not reach what a cover hides, and the comparison
 * with a fresh login must notice a value that only the client holds. Each test first sets up a
 * state that the driver has to refuse, then expects the matching exception.
 */
using Strivora.Engine.Scenes;
using Strivora.Game.Theme;
using static Strivora.Game.Theme.Kit;

namespace Strivora.Game.Tests;

/// <summary>Every test of a page trusts the driver not to do what a player could not.</summary>
public sealed class GameDriverTests
{
    [Fact]
    public void A_click_scrolls_to_its_target_but_does_not_go_through_a_cover()
    {
        using var game = GameDriver.AtHome();
        List<int> clicked = [];
        var rows = Enumerable.Range(0, 40).Select(row => Button("retry", () => clicked.Add(row)).Node);
        var page = Stage.Add(Root("sample", CanvasOrder.Guide, Scroll(Column(10, rows)).Fill(100)));
        game.Step();

        game.Click("sample/retry", 35);
        game.Click("sample/retry", 2);
        page.AddChild(Veil());

        // The same button took clicks before the veil was added, so only the veil can cause the
        // refusal, and the list proves that no third action ran.
        Assert.Throws<DriverException>(() => game.Click("sample/retry"));
        Assert.Equal([35, 2], clicked);
    }

    [Fact]
    public void A_fresh_login_finds_out_gold_that_only_the_client_has()
    {
        using var game = GameDriver.AtHome(state => state.Account.gold = 5);
        game.Account.gold++;

        var failure = Assert.Throws<DriverException>(game.AssertFreshLoginAgrees);

        Assert.Contains("account.gold = 6", failure.Message);
    }
}
