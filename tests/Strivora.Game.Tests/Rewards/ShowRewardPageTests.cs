/*
 * Feeds rewards into the page that shows them one by one and checks order, summaries, pacing and
 * cleanup. Rewards are added first and Show starts the showing; ClickThroughRewards then clicks to
 * the end and returns the text of each step. Nothing may carry over from one showing to the next,
 * so several tests use the same page twice.
 */
using Strivora.Engine.Inputs;
using Strivora.Game.Rewards;
using Strivora.Game.Scenes;
using Strivora.Game.Tests.Chests;
using Strivora.Model.Chests;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Tests.Rewards;

public sealed class ShowRewardPageTests
{
    [Fact]
    public void Rewards_come_in_order_then_their_summary_then_each_chest_and_leave_nothing_behind()
    {
        using var game = GameDriver.AtHome();
        var page = game.Find<ShowRewardPage>();
        page.AddGoldReward(10);
        page.AddChestReward("bigChest", new ChestResult { goldCount = 7, diamondCount = 3 });
        page.AddGoldReward(5);
        page.AddChestReward("giantChest", new ChestResult { goldCount = 9 });
        page.Show();
        game.Step();
        // Four rewards were added and the first is already on show, which leaves 3.
        Assert.Equal("3", game.TextOf("showRewards/Remaining"));

        // Chest contents wait until after the first summary, which joins the gold, 10 + 5 = 15,
        // and counts each chest once. The big chest gets a summary of its own; the giant chest
        // holds a single reward and gets none.
        string[] expected =
        [
            "Gold|x10", "Big Chest", "Gold|x5", "Giant Chest", "Your rewards|x15|Gold|x1|Big Chest|x1|Giant Chest",
            "Gold|x7", "Diamonds|x3", "Your rewards|x7|Gold|x3|Diamonds",
            "Gold|x9",
        ];
        Assert.Equal(expected, game.ClickThroughRewards());
        Assert.True(game.IsOpen(MenuPages.Home));

        // A second showing on the same page must sum only its own diamonds, 1 + 2 = 3, without the
        // gold or chests from before.
        page.AddDiamondReward(1);
        page.AddDiamondReward(2);
        page.Show();
        Assert.Equal("Your rewards|x3|Diamonds", game.ClickThroughRewards()[^1]);
    }

    [Theory]
    [InlineData(Key.Space)]
    [InlineData(Key.Escape)]
    public void Hammering_a_key_neither_cuts_an_opening_short_nor_skips_a_reward(Key key)
    {
        using var game = GameDriver.AtHome();
        var page = game.Find<ShowRewardPage>();
        page.AddChestReward("bigChest", new ChestResult { goldCount = 7, diamondCount = 3 });
        page.Show();

        Dictionary<string, int> presses = [];
        while (page.IsOpen)
        {
            // Single throws unless exactly one panel is open, so the loop also checks that panels
            // never overlap or leave a gap.
            var panel = page.subWidgets.Single(widget => widget.IsOpen).widgetName;
            presses[panel] = presses.GetValueOrDefault(panel) + 1;
            game.Press(key);
        }

        // The keys come in the order in which the panels were first pressed, since nothing is
        // removed from the dictionary.
        Assert.Equal(
            ["chestItemReward", "chestOpeningPanel", "goldItemReward", "diamondItemReward", "totalRewards"],
            presses.Keys);
        // The number of presses a panel withstands tells how long it stays. The opening must
        // outlast a plain reward more than twice over, and a reward must take more than two
        // presses.
        Assert.True(presses["chestOpeningPanel"] > 2 * presses["goldItemReward"]);
        Assert.True(presses["goldItemReward"] > 2);
    }

    [Fact]
    public void The_card_bar_fills_from_the_cards_held_before()
    {
        using var game = GameDriver.AtHome(state => state.AddCharacter("Mira", level: 4, cards: 15));
        var page = game.Find<ShowRewardPage>();
        page.AddCharacterReward("Mira", 12);
        page.Show();
        game.Step();

        // The bar shows 12 less than the cards held: 15 held gives 3, and with the 12 new ones 27
        // gives 15.
        Assert.Equal("3 / 18", game.TextOf("character/CardBar"));
        Assert.Equal("Mira|Elite|Lv. 4|x12|15 / 18", game.ReadReward());
    }

    [Fact]
    public void A_page_that_takes_the_screen_ends_the_showing_for_good()
    {
        using var game = GameDriver.AtHome();
        var page = game.Find<ShowRewardPage>();
        page.ShowChestResult(new ChestResult { goldCount = 7, diamondCount = 3 }, "bigChest");
        game.Run(0.5);

        // Opening home half a second into the chest takes the screen from the reward page. The
        // chest's 7 gold and 3 diamonds must not return when the page is shown again.
        Widget.GetWidget("pages/home")?.Open();
        game.Run(3);
        page.AddGoldReward(1);
        page.Show();

        Assert.Equal(["Gold|x1"], game.ClickThroughRewards());
    }
}
