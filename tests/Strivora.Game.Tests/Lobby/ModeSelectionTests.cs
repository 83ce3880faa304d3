/*
 * Checks the carousel of modes: where it opens, how it moves by click and key, what it shows of
 * fees, and when a change of mode is refused. The tests read its place from the headers and from
 * Arrows, and Pick makes the whole trip from the home page to a neighbouring mode and back.
 */
using Strivora.Engine.Inputs;
using Strivora.Engine.Ui;
using Strivora.Game.Scenes;
using Strivora.Game.Theme;

namespace Strivora.Game.Tests.Lobby;

public sealed class ModeSelectionTests
{
    [Fact]
    public void The_carousel_opens_on_the_lobbys_mode_and_picks_another()
    {
        // Mode 3 lies at the right end, so only the left arrow shows. With 39 gold the player is
        // one short of the fee of 40, which is why that fee is red and the free ones are green.
        using var game = GameDriver.AtHome(state => (state.ModeId, state.Account.gold) = (3, 39));
        game.Click("Mode");
        game.Settle();
        Assert.Equal(["Friendly", "Fun"], game.TextsOf("header"));
        Assert.Equal((true, false), Arrows(game));

        game.Click("left");
        game.Settle();
        Assert.Equal(["Pro", "Ranked"], game.TextsOf("header"));
        Assert.Equal((true, true), Arrows(game));

        var fees = game.FindAll("entryFee/Text").Select(node => node.Get<Label>()).Select(fee => (fee.Text, fee.Color));
        Assert.Equal([("Free", Palette.Green), ("40", Palette.Red), ("Free", Palette.Green)], fees);

        game.Press(Key.Left);
        Assert.Equal((false, true), Arrows(game));
        // On the home page Enter starts a match, so the key that picks the mode must not also
        // begin a search.
        game.Press(Key.Enter);
        game.Settle();
        Assert.Equal("Classic", game.TextOf("home/Mode"));
        Assert.False(game.IsOpen(MenuPages.MatchMaking));
    }

    [Fact]
    public void The_modes_read_in_Turkish()
    {
        using var game = GameDriver.AtHome(new GameSetup { Language = "Turkish" });
        Assert.Equal("Klasik", game.TextOf("home/Mode"));

        game.Click("Mode");
        game.Settle();
        Assert.Equal(["Klasik", "Dereceli"], game.TextsOf("header"));
        Assert.Equal("Ücretsiz", game.FindAll("entryFee/Text")[0].Get<Label>().Text);
    }

    [Fact]
    public void A_smaller_mode_hides_a_card_and_is_refused_to_a_larger_team()
    {
        // Row 1 is the mode to the right of the one the lobby starts with. Its team of two leaves
        // one card to invite, against two in the starting mode.
        using var game = GameDriver.AtHome(
            new GameSetup { Tables = tables => tables.Set("GameModes", 1, "teamPlayerCount", 2) });
        Pick(game, "right");
        Assert.Single(game.FindAll("lobby/Invite"));
        game.Screenshot("home-pair");
        Pick(game, "left");
        Assert.Equal(2, game.FindAll("lobby/Invite").Count);

        using var first = new Friend(game);
        using var second = new Friend(game, "Ada");
        first.JoinThePlayer();
        second.JoinThePlayer();
        // The two picks above may have sent the message already, so the list is emptied to judge
        // only the pick that follows. Three players do not fit a team of two, and the device
        // refuses without asking the server.
        game.Sent.Clear();
        Pick(game, "right");

        Assert.True(game.Says("messageBoxSelectModeUserCountError"));
        Assert.DoesNotContain("OnChangeLobbyMode", game.Sent);
    }

    [Fact]
    public void The_mode_cannot_be_changed_during_a_search()
    {
        using var game = GameDriver.AtHome();
        game.Click("Play");
        game.Click("Mode");

        game.WaitForText("changeModeError", seconds: 1);
    }

    /// <summary>
    /// A missing arrow means that the carousel stands at that end.
    /// </summary>
    private static (bool Left, bool Right) Arrows(GameDriver game) => (game.IsShown("left"), game.IsShown("right"));

    /// <summary>
    /// Moves one card from the lobby's present mode, so the result depends on the picks made
    /// before.
    /// </summary>
    private static void Pick(GameDriver game, string arrow)
    {
        game.Click("home/Mode");
        game.Click(arrow);
        game.Click("selectMode");
        game.Settle();
    }
}
