/*
 * Presses the back key at awkward moments and checks which page is open afterwards. The cases are
 * a finished selection, an open tooltip, a dialog that has just closed and a purchase still under
 * way. Where timing matters, the test steps a given number of frames between two inputs instead of
 * letting the game settle, so the key arrives while the earlier change may still be running.
 */
using Strivora.Engine.Inputs;
using Strivora.Game.Scenes;
using Strivora.Game.Tests.Characters;
using Strivora.Game.Tests.Leagues;
using Strivora.Game.Tests.Store;

namespace Strivora.Game.Tests.Home;

public sealed class BackTests
{
    [Fact]
    public void After_selecting_a_character_the_back_key_has_nothing_to_step_back_to()
    {
        using var game = GameDriver.AtHome(state => state.Own("Mira"));
        game.OpenDetails("Mira");
        game.Click("select");
        game.WaitFor(MenuPages.Home);
        game.Settle();

        game.Press(Key.Escape);
        game.Settle();

        Assert.True(game.IsOpen(MenuPages.Home));
        Assert.False(game.IsOpen(MenuPages.CharacterDetails) || game.IsOpen(MenuPages.Characters));

        // Home is as it was at the start: the next page steps back to it.
        game.OpenCollection();
        game.Press(Key.Escape);
        game.WaitFor(MenuPages.Home);
    }

    [Theory]
    [InlineData("skill", "skillDashInfo")]
    [InlineData("stat", "capalityInfo")]
    [InlineData("league hint", "openAllLeaguesPanelPopup")]
    public void The_back_key_closes_an_open_tooltip_before_the_page_under_it(string tooltip, string text)
    {
        using var game = tooltip == "league hint" ? LeagueSetup.Ranked(cups: 2) : GameDriver.AtHome();
        // The first of the pair must stay open after the first press, and the second is where the
        // next press has to lead. The league hint needs a ranked player, since others are not let
        // into the league page.
        var (page, under) = tooltip == "league hint"
            ? (LeagueSetup.Page, MenuPages.Home.Path)
            : (MenuPages.CharacterDetails.Path, MenuPages.Characters.Path);
        switch (tooltip)
        {
            case "skill":
                game.OpenDetails("Default");
                game.Click("Skill", 1);
                break;
            case "stat":
                game.OpenDetails("Default");
                game.Click("capality");
                break;
            default:
                game.OpenLeague();
                break;
        }

        game.WaitForText(text);
        game.Press(Key.Escape);
        game.Settle();
        // The first press may take only the tooltip away: its text is gone while its page remains.
        Assert.False(game.Says(text));
        Assert.True(game.IsOpen(page));

        game.Press(Key.Escape);
        game.WaitFor(under);
        Assert.False(game.IsOpen(page));
    }

    /// <summary>
    /// The last value counts the frames from closing the dialog to the next key. Where no close
    /// button is named, the back key closes the dialog too, so two presses in quick succession must
    /// count as two steps.
    /// </summary>
    [Theory]
    [InlineData("ChestItem", "chestInfo/Close", 1)]
    [InlineData("ChestItem", "chestInfo/Close", 0)]
    [InlineData("GoldItem", "purchaseConfirmation/Close", 1)]
    [InlineData("GoldItem", "purchaseConfirmation/Close", 4)]
    [InlineData("GoldItem", null, 1)]
    [InlineData("GoldItem", null, 8)]
    [InlineData("OfferItem", "characterOfferPanel/Close", 1)]
    [InlineData("OfferItem", null, 20)]
    public void A_back_key_right_after_a_dialog_closes_steps_back_from_the_page(string item, string? close, int frames)
    {
        using var game = Shopping.InShop();
        game.Click(item, 0);
        // The dialog has to be fully open first, so that the frames below measure its closing
        // alone.
        game.Settle();
        if (close is null)
            game.Press(Key.Escape);
        else
            game.Click(close);

        game.Step(frames);
        game.Press(Key.Escape);
        game.Settle();

        Assert.True(game.IsOpen(MenuPages.Home));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(25)]
    public void A_back_key_soon_after_buying_waits_for_the_request_and_the_reward_and_then_steps_back(int frames)
    {
        using var game = Shopping.InShop();
        game.Click("GoldItem", 2);
        game.Settle();
        game.Click("purchaseConfirmation/buyItem");
        game.Step(frames);

        // This press comes 1, 5 or 25 frames after the purchase and must not lose the reward. The
        // reward page and then the shop have to follow without another key, and only the second
        // press below leads home.
        game.Press(Key.Escape);
        game.RunUntil(() => game.IsOpen("pages/showRewards"), 2, "the reward");
        game.RunUntil(() => game.IsOpen("pages/shop"), 2, "the way back to the shop");
        game.Press(Key.Escape);
        game.Settle();

        Assert.True(game.IsOpen("pages/home"));
    }
}
