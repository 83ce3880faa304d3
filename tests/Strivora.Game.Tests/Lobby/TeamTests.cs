/*
 * Checks the ordinary team lobby: invitations in both directions, the owner's rights, readiness,
 * the idle character and the panel of a found match. The game's side acts mostly by clicks and a
 * Friend answers by messages over the same server. In the player's own lobby the first friend to
 * join stands in slot2, while in a host's lobby the host stands in slot1. Translated is shared
 * with CustomLobbyTests.
 */
using Strivora.Game.Lobby.Matchmaking;
using Strivora.Game.Scenes;
using Strivora.Game.Session;
using Strivora.Model.Lobbies;
using Strivora.Toolkit.Data;

namespace Strivora.Game.Tests.Lobby;

public sealed class TeamTests
{
    [Fact]
    public void An_invitation_that_is_accepted_leads_into_the_hosts_lobby()
    {
        using var game = GameDriver.AtHome();
        using var host = new Friend(game);
        host.InviteThePlayer();
        // Other texts may stand beside these three, which are the host's name, level and score as
        // Friend sets them.
        Assert.Superset(new HashSet<string> { "Deniz", "7", "64" }, game.TextsOf("teamInvite").ToHashSet());

        game.Click("teamInvite/accept");
        game.Settle();
        Assert.Equal("Deniz", game.TextOf("slot1/Name"));
        Assert.True(game.IsShown("slot1/owner"));
        Assert.False(game.IsShown("slot1/Energy"));

        game.Click("slot1/Figure");
        // A mere member may look at the owner's profile but neither kick nor hand over, and the
        // click on Mode below is refused as well.
        Assert.Equal(Translated("actionProfile"), game.TextsOf("home/actions"));
        game.Click("Mode");
        game.WaitForText("selectModeError");
        game.Click("ok");

        game.Click("Custom");
        game.Settle();
        Assert.False(game.Shows("Deniz"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_refusal_can_ask_not_to_be_disturbed(bool wantsQuiet)
    {
        using var game = GameDriver.AtHome();
        using var host = new Friend(game);
        host.InviteThePlayer();
        if (wantsQuiet)
            game.Click("teamInvite/Switch");
        game.Click("decline");
        game.Settle();
        Assert.True(host.Heard("OnInviteRejectedLobby"));

        // The first refusal reaches the host in both cases. Only the second invitation tells them
        // apart: after the switch the host is turned away by another push and the page stays
        // closed.
        host.InviteThePlayer();
        Assert.Equal(wantsQuiet, host.Heard("OnInviteRejectForDontDistrub"));
        Assert.Equal(!wantsQuiet, game.IsOpen(MenuPages.TeamInvite));
    }

    [Fact]
    public void An_invitation_during_a_match_is_dropped()
    {
        using var game = GameDriver.AtHome();
        using var host = new Friend(game);

        // Unknown to the server, as a resumed match is.
        MainUser.Instance.lobbyManager.GoMatch(1);
        game.RunUntil(() => GameScene.Game.IsActive);
        host.InviteThePlayer();

        // Shows that the invitation did go through, so the missing name is not just a message that
        // was never sent.
        Assert.True(host.Heard("OnInviteLobby"));
        Assert.False(game.Shows("Deniz"));
    }

    [Fact]
    public void Tapping_a_pending_invitation_cancels_it()
    {
        using var game = GameDriver.AtHome();
        using var guest = new Friend(game);
        // The guest does not answer, which keeps the invitation pending in slot2.
        guest.BeInvited();
        game.Click("slot2/invitation");
        game.Settle();

        // The tap must cancel at once and open no popup of actions. Afterwards the slot offers
        // Invite again, which the click below relies on.
        Assert.Single(game.Sent, "OnCancelInviteUser");
        Assert.False(game.Shows("Deniz") || game.IsOpen("pages/home/actions"));

        game.Click("slot2/Invite");
        game.WaitFor("pages/invitePanel/onlineFriends");
        game.Click("Tabs/searchPlayer");
        Assert.False(game.IsOpen("pages/invitePanel/onlineFriends"));
        game.Click("invitePanel/Back");
        game.WaitFor(MenuPages.Home);
    }

    [Fact]
    public void The_owner_can_hand_the_lobby_over()
    {
        using var game = GameDriver.AtHome();
        using var friend = new Friend(game);
        friend.JoinThePlayer();
        game.Click("slot2/Figure");
        Assert.Equal(
            Translated("actionProfile", "actionKick", "actionLeadershipTransfer"), game.TextsOf("home/actions"));

        // Buttons count from 0, so 2 is the transfer of leadership, the last of the three just
        // compared.
        game.Click("Action", 2);
        game.Settle();
        Assert.Equal((false, true), (game.IsShown("slot1/owner"), game.IsShown("slot2/owner")));

        game.Run(3);
        Assert.False(game.IsShown("home/actions"));
    }

    [Fact]
    public void A_member_who_is_offline_can_only_be_kicked()
    {
        using var game = GameDriver.AtHome();
        using var friend = new Friend(game);
        friend.JoinThePlayer();
        friend.GoOffline();
        // The same popup for a friend who is online also offers the transfer, so a lobby cannot be
        // handed to someone who is away.
        game.Click("slot2/Figure");
        Assert.Equal(Translated("actionProfile", "actionKick"), game.TextsOf("home/actions"));

        game.Click("Action", 1);
        game.Settle();
        Assert.False(game.Shows("Deniz"));
        Assert.True(game.Says("createCustomGame"));
    }

    [Fact]
    public void A_change_of_the_team_makes_everybody_unready()
    {
        using var game = GameDriver.AtHome();
        using var first = new Friend(game);
        using var second = new Friend(game, "Ada", "Kaito");
        first.JoinThePlayer();
        // The friend must be ready before the second one joins, or there would be no state for the
        // change of team to clear.
        first.Send("OnReadyForFind");
        Assert.Equal(Language.Translate("ready"), game.TextOf("slot2/state"));

        second.JoinThePlayer();
        Assert.False(game.IsShown("slot2/state"));
    }

    [Fact]
    public void An_idle_character_speaks_up_every_ten_seconds()
    {
        using var game = GameDriver.AtHome();
        // Nine seconds and a wait of at most two put the first line near the tenth second. In the
        // loop 2.3 + 7 = 9.3 seconds pass before the next wait, so the line must return between
        // about 9.3 and 11.3 seconds after the last.
        game.Run(9);
        for (var i = 0; i < 2; i++)
        {
            game.WaitForText("characterReactionLetsPlay", seconds: 2);
            game.Run(2.3);
            Assert.False(game.Says("characterReactionLetsPlay"));
            game.Run(7);
        }
    }

    [Fact]
    public void A_found_match_counts_down_and_marks_who_has_accepted()
    {
        using var game = GameDriver.AtHome();
        var panel = game.Find<AcceptMatchPanel>();
        // The panel is opened directly, with no match found by the server, so the test decides who
        // is in the teams and who accepts.
        panel.Open(Team(1, 2, 3), Team(4, 5, 6));
        game.Step(2);
        Assert.Equal("9", game.TextOf("Countdown"));

        panel.AcceptedUser(5);
        game.Run(0.5);
        game.Screenshot("accept-match");
        game.Click("acceptMatchPanel/accept");
        // Runs past the end of the countdown, which must stop at 0. The only mark belongs to user
        // 5: the player's own click sends a message but adds no mark by itself.
        game.Run(12);

        Assert.Single(game.FindAll("Accepted"));
        Assert.Contains("OnAcceptFindMatch", game.Sent);
        Assert.Equal("0", game.TextOf("Countdown"));

        static List<LobbyUserInfo> Team(params byte[] ids) =>
            [.. ids.Select(id => new LobbyUserInfo { accountId = id, avatarID = id })];
    }

    /// <summary>
    /// Keeps the order of the keys, which matters because the popups' texts are compared in order.
    /// </summary>
    internal static string[] Translated(params string[] keys) => Array.ConvertAll(keys, Language.Translate);
}
