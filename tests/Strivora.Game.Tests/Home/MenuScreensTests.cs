/*
 * Walks through the menus in two languages and two screen widths and takes a picture at each stop.
 * The first test is one long route in which each stop must be left again before the next click can
 * find its button, so a new stop has to end on the page where it began. Apart from one assertion,
 * the route is held together by the clicks and waits themselves.
 */
using Strivora.Engine.Inputs;
using Strivora.Game.Scenes;
using Strivora.Game.Tests.Characters;
using Strivora.Game.Tests.Leagues;
using Strivora.Game.Tests.Store;
using Strivora.Testing.Matches;

namespace Strivora.Game.Tests.Home;

public sealed class MenuScreensTests
{
    [Theory]
    [InlineData("English", 960, 540)]
    [InlineData("Turkish", 960, 540)]
    [InlineData("English", 2560, 1080)]
    [InlineData("Turkish", 2560, 1080)]
    public void The_menus_that_a_new_player_meets_fit_their_texts(string language, int width, int height)
    {
        // The copy keeps the rest of the shop customer's setup. One match played and a place in
        // the season are needed for the league page further on, which turns unranked players away.
        var setup = Shopping.Customer(state => (state.Account.gold, state.Account.totalMatch, state.IsRanked) = (200, 1, true)) with
        {
            Language = language,
            ScreenSize = new(width, height),
        };
        using var game = GameDriver.AtHome(setup);
        game.Run(1.5);
        Shoot("home");

        game.OpenCollection();
        Shoot("characters");
        game.OpenCard("Default");
        Shoot("in-use");
        // Two steps back are needed, one from the card and one from the list of characters,
        // because the mode button is on the home page.
        game.Press(Key.Escape);
        game.Settle();

        game.Press(Key.Escape);
        game.Settle();
        game.Click("Mode");
        Shoot("modes");
        game.Press(Key.Escape);
        game.Settle();

        game.Click("home/Settings");
        game.Click("settingMusic/off");
        Shoot("settings");
        game.Press(Key.Escape);
        game.Settle();

        game.Click("collectchest0");
        Shoot("star-chest");
        game.Press(Key.Escape);
        game.Settle();

        game.OpenLeague();
        game.WaitForText("openAllLeaguesPanelPopup");
        Shoot("league");
        game.Press(Key.Escape);
        game.Settle();
        // The first press closes only the hint, which had to be showing for the picture. The page
        // itself needs a second one.
        Assert.True(game.IsOpen(LeagueSetup.Page));
        game.Press(Key.Escape);
        game.Settle();

        game.OpenShop();
        game.Click("Signposts/CharacterCardTitle");
        Shoot("daily-cards");
        game.Click("CardPackItem", 1);
        Shoot("confirm-short");
        game.Press(Key.Escape);
        game.Settle();
        game.Press(Key.Escape);
        game.Settle();

        game.FinishMatch(2, 0, isMvp: true);
        game.WatchRewards();
        game.Run(1.5);
        Shoot("rewards");
        game.Click("backToMenu");
        game.WaitFor(MenuPages.MatchReward);
        // Shoot waits another 1 before its picture, so this one is taken 2.2 after the page has
        // opened.
        game.Run(1.2);
        Shoot("stars-fly");

        void Shoot(string name)
        {
            game.Run(1);
            // Language and width are part of the name, so the four runs do not overwrite each
            // other's pictures.
            game.Screenshot($"menus-{name}-{language}-{width}");
        }
    }

    [Theory]
    [InlineData("English", 960, 540)]
    [InlineData("Turkish", 960, 540)]
    [InlineData("English", 2560, 1080)]
    [InlineData("Turkish", 2560, 1080)]
    public void A_new_players_daily_cards_fit_their_texts(string language, int width, int height)
    {
        // Unlike the route above, this player has the default account, with no gold, match or rank
        // set by the test.
        using var game = GameDriver.AtHome(new GameSetup { Language = language, ScreenSize = new(width, height) });
        game.OpenShop();
        game.Click("Signposts/CharacterCardTitle");
        game.Run(1.5);
        game.Screenshot($"menus-new-daily-cards-{language}-{width}");
    }
}
