using Strivora.Engine.Ui;
using Strivora.Game.Tests.Characters;
using Strivora.Game.Tests.Leagues;
using Strivora.Game.Tests.Store;

namespace Strivora.Game.Tests;

/// <summary>The menu's long lists, moved by the wheel and by a drag of the finger.</summary>
public sealed class ListScrollTests
{
    [Theory]
    [InlineData("shop", "shop/Scroll")]
    [InlineData("collection", "characters/Scroll")]
    [InlineData("board", "leagueController/Scroll")]
    [InlineData("ladder", "leagues/Scroll")]
    public void A_list_follows_the_wheel_and_a_drag(string list, string path)
    {
        using var game = LeagueSetup.Ranked(cups: 30, rivals: 60);
        if (list == "shop")
            game.OpenShop();
        else if (list == "collection")
            game.OpenCollection();
        else
            game.OpenLeague();
        if (list == "ladder")
            game.OpenLadder();
        game.Run(2);
        var scroll = game.Find(path).Get<ScrollView>();
        var isSideways = scroll.Axis == Axis.Horizontal;
        scroll.Position = 0.5f;
        Assert.True(scroll.CanScroll);

        game.Wheel(path, 2);
        game.Run(1);
        var afterWheel = scroll.Position;
        Assert.True(isSideways ? afterWheel > 0.5f : afterWheel < 0.5f, $"The wheel left {path} at {afterWheel}.");

        // A finger that pulls the list towards the end of the lines shows their start again.
        game.Drag(path, isSideways ? new Vector2(250, 0) : new Vector2(0, -250));
        game.Run(1);
        Assert.True(
            isSideways ? scroll.Position < afterWheel : scroll.Position > afterWheel,
            $"The drag left {path} at {scroll.Position}, from {afterWheel}.");
    }
}
