/*
 * Drives the custom lobby's six places by clicks, with Friend as the other player where one is
 * needed. Each test starts from InCustomLobby, where the player holds position 0. Act works
 * through the popup of actions on one place, InviteTo builds on it, and Places turns the row into
 * one string that the tests compare whole. Positions count from 0 in the order of the Faces nodes.
 */
using Strivora.Engine.Content;
using Strivora.Engine.Drawing;
using Strivora.Engine.Inputs;
using Strivora.Engine.Ui;
using Strivora.Game.Match.Flow;
using Strivora.Game.Scenes;
using Strivora.Game.Session;
using Strivora.Model.Lobbies;
using static Strivora.Game.Tests.Lobby.TeamTests;

namespace Strivora.Game.Tests.Lobby;

public sealed class CustomLobbyTests
{
    [Fact]
    public void Bots_are_added_swapped_with_and_kicked()
    {
        using var game = InCustomLobby();
        Assert.False(game.IsOpen(MenuPages.Lobby));

        Act(game, position: 4, "addBot", offered: ["invite", "addBot", "changePosition"]);
        Assert.Equal("Player - - - Bot -", Places(game));

        // The player at 0 and the bot at 4 trade places, so the bot is not pushed out but ends up
        // at 0.
        Act(game, position: 4, "changePosition", offered: ["actionKick", "changePosition"]);
        Assert.Equal("Bot - - - Player -", Places(game));
        Assert.Same(Resources.Load<Sprite>("UI/Bots/blue"), game.Find("bot/Picture").Get<Image>().Sprite);

        // The kick has to come first: while the bot holds position 0 its popup offers no "addBot".
        // The player can then move from 4 back to the empty 0.
        Act(game, position: 0, "actionKick", offered: ["actionKick", "changePosition"]);
        Act(game, position: 0, "changePosition", offered: ["invite", "addBot", "changePosition"]);
        Assert.Equal("Player - - - - -", Places(game));

        // InCustomLobby has already clicked this button once, so the second click leads back to
        // the ordinary lobby.
        game.Click("Custom");
        game.Settle();
        Assert.Equal((true, false), (game.IsOpen(MenuPages.Lobby), game.IsOpen(MenuPages.CustomLobby)));
    }

    /// <summary>
    /// Each order names 1 to 5 once and leaves out 0, which the player holds. The expected row is
    /// the same for all, so neither the order of filling nor the screen's size may matter.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, new[] { 1, 2, 3, 4, 5 })]
    [InlineData(1280, 720, new[] { 5, 4, 3, 2, 1 })]
    [InlineData(960, 540, new[] { 3, 1, 5, 2, 4 })]
    [InlineData(2560, 1080, new[] { 4, 5, 3, 1, 2 })]
    [InlineData(1024, 768, new[] { 3, 4, 5, 1, 2 })]
    public void The_owner_fills_every_empty_place_of_both_teams_with_bots(int width, int height, int[] order)
    {
        using var game = InCustomLobby(new(width, height));

        foreach (var position in order)
            Act(game, position, "addBot", offered: ["invite", "addBot", "changePosition"]);

        Assert.Equal("Player Bot Bot Bot Bot Bot", Places(game));
    }

    [Fact]
    public void The_back_key_closes_the_popup_of_actions_and_leaves_the_lobby_open()
    {
        using var game = InCustomLobby();
        game.Click("customLobby/Faces", 1);
        game.Settle();
        Assert.True(game.IsShown("home/actions"));

        game.Press(Key.Escape);
        game.Settle();
        Assert.False(game.IsShown("home/actions"));
        Assert.True(game.IsOpen("pages/home/customLobby"));
    }

    [Fact]
    public void A_guest_takes_the_position_they_were_invited_to()
    {
        using var game = InCustomLobby();
        using var guest = new Friend(game);
        // The refusal must leave position 3 empty, or the second invitation would not end in a row
        // with one guest at 5.
        InviteTo(game, guest, position: 3);
        guest.Answer(accepts: false);
        Assert.Equal("Player - - - - -", Places(game));

        InviteTo(game, guest, position: 5);
        guest.Answer(accepts: true);
        Assert.Equal("Player - - - - Deniz", Places(game));
    }

    [Fact]
    public void Positions_that_change_during_a_match_are_right_after_it()
    {
        using var game = InCustomLobby();
        using var leaver = new Friend(game);
        using var mover = new Friend(game, "Ada");
        InviteTo(game, leaver, position: 1);
        leaver.Answer(accepts: true);
        InviteTo(game, mover, position: 2);

        var lobby = MainUser.Instance.lobbyManager;
        lobby.GoMatch(1);
        game.RunUntil(() => GameScene.Game.IsActive);
        // These messages arrive while the match scene is active: mover takes position 2 and goes
        // on to 4, and leaver gives up 1. The lobby page can show the result only after EndMatch.
        mover.Answer(accepts: true);
        mover.Send("OnChangePositionInCustomLobby", 4);
        leaver.Send("OnLeaveLobby");
        GameController.ClearMatch();
        lobby.EndMatch();
        game.WaitFor(MenuPages.CustomLobby);

        Assert.Equal("Player - - - Ada -", Places(game));
        var slots = Assert.IsType<CustomLobbyInfo>(lobby.lobbyInfo).playerSlots;
        // An empty place is a null slot, so the indexes left after the filter are those of the
        // player and of mover.
        Assert.Equal([0, 4], slots.Index().Where(slot => slot.Item is not null).Select(slot => slot.Index));
        Assert.Equal(CustomLobbySlot.State.player, slots[4]?.state);
    }

    [Fact]
    public void A_popup_of_actions_stays_to_be_read_and_then_goes_by_itself()
    {
        using var game = InCustomLobby();
        game.Click("customLobby/Faces", 4);
        // The popup must still be there after four seconds and be gone two seconds later, without
        // a click or key.
        game.Run(4);
        Assert.True(game.IsShown("home/actions"));

        game.Run(2);
        Assert.False(game.IsShown("home/actions"));
    }

    private static GameDriver InCustomLobby(Vector2? screen = null)
    {
        var game = GameDriver.AtHome(new GameSetup { Account = state => state.Account.name = "Player", ScreenSize = screen ?? new(1280, 720) });
        game.Click("Custom");
        game.Settle();
        return game;
    }

    /// <summary>
    /// The list pattern matches only a name with at least one character, so an empty name becomes
    /// "-". The name is read from the node that holds the Faces.
    /// </summary>
    private static string Places(GameDriver game) => string.Join(' ', game.FindAll("customLobby/Faces")
        .Select(faces => game.TextOf($"customLobby/{faces.Parent?.Name}") is [_, ..] name ? name : "-"));

    /// <summary>
    /// Choosing "invite" in the popup ties the invitation to the position. The panel it opens is
    /// closed again, because BeInvited sends the invitation in code.
    /// </summary>
    private static void InviteTo(GameDriver game, Friend guest, int position)
    {
        Act(game, position, "invite", offered: ["invite", "addBot", "changePosition"]);
        game.Click("invitePanel/Back");
        guest.BeInvited();
    }

    /// <summary>
    /// Waits for an earlier popup to go, so that its texts are not taken for the new one's. The
    /// list in offered must be complete and in the order shown, as the action's index in it picks
    /// the button: "addBot" in "invite", "addBot", "changePosition" is button 1.
    /// </summary>
    private static void Act(GameDriver game, int position, string action, string[] offered)
    {
        game.RunUntil(() => !game.IsShown("home/actions"));
        game.Click("customLobby/Faces", position);
        game.Settle();
        Assert.Equal(Translated(offered), game.TextsOf("home/actions"));
        game.Click("Action", Array.IndexOf(offered, action));
        game.Settle();
    }
}
