/*
 * Feeds the game data that does not fit its own tables or state, such as positions outside the
 * lobby, unknown members, chests, calendar days and push names, and checks that it carries on.
 * Lobby cases send a packet through PushAsPeer and compare the lobby before and after; the others
 * alter the account or call a manager directly. Results are read from MainUser.Instance, the
 * screen, the requests sent and the host's log.
 */
using Strivora.Core.Serialization;
using Strivora.Game.Scenes;
using Strivora.Game.Session;
using Strivora.Game.Tests.Chests;
using Strivora.Model.Chests;
using Strivora.Model.Lobbies;
using Strivora.Model.Wire;
using Strivora.Toolkit.Dialogs;

namespace Strivora.Game.Tests.Sturdiness;

/// <summary>What another server may send, in forms that ours never does: the game skips it and goes on.</summary>
public sealed class StrangePeerTests
{
    /// <summary>
    /// The cast holds only while the player is in a custom lobby, so a test must click Custom and
    /// settle before reading this.
    /// </summary>
    private static CustomLobbyInfo Lobby => (CustomLobbyInfo)MainUser.Instance.lobbyManager.lobbyInfo;

    [Theory]
    [InlineData(LobbyWire.Pushes.AddedBotToLobby, 6)]
    [InlineData(LobbyWire.Pushes.KickedBot, -1)]
    [InlineData(LobbyWire.Pushes.ChangePositionInCustomLobby, 9)]
    [InlineData(LobbyWire.Pushes.InviteLobby, 7)]
    public void A_lobby_push_that_names_a_position_the_lobby_lacks_moves_nobody(string push, int position)
    {
        using var game = GameDriver.AtHome(state => state.Account.name = "Player");
        game.Click("Custom");
        game.Settle();
        var places = Places();

        // The position is written last, after whatever fields the push carries ahead of it: a user
        // for an invitation, a number for a change of position, nothing for the two bot pushes.
        var payload = push switch
        {
            LobbyWire.Pushes.InviteLobby => new Packet().Write(new LobbyUserInfo { accountId = 77, userName = "Eve" }),
            LobbyWire.Pushes.ChangePositionInCustomLobby => new Packet().Write(0),
            _ => new Packet(),
        };
        game.PushAsPeer(LobbyWire.View, push, payload.Write(position));

        Assert.Equal(places, Places());
        Assert.False(WaitingNormal.Instance.IsOpen);
    }

    [Fact]
    public void Word_that_someone_who_is_no_member_left_closes_the_spinner_and_changes_nothing_else()
    {
        using var game = GameDriver.AtHome();
        var members = MainUser.Instance.lobbyManager.lobbyInfo.users.Count;
        // The spinner is opened by hand so that finding it closed afterwards can be put down to
        // the push.
        WaitingNormal.Instance.Open();

        game.PushAsPeer(LobbyWire.View, LobbyWire.Pushes.LeaveUserLobby, new Packet().Write(false).Write(4242));

        Assert.False(WaitingNormal.Instance.IsOpen);
        Assert.Equal(members, MainUser.Instance.lobbyManager.lobbyInfo.users.Count);
    }

    [Fact]
    public void A_chest_of_an_unknown_kind_is_left_out_and_the_others_are_kept()
    {
        using var game = GameDriver.AtHome(state =>
        {
            state.AddChest("silverChest");
            // The unknown chest stands between two known ones, so the test also shows that reading
            // goes on after it.
            state.TimerChests.Add(new TimerChestInfo { id = 99, key = "mysteryChest" });
            state.AddChest("woodenChest");
        });

        Assert.Equal(
            ["silverChest", "woodenChest"],
            MainUser.Instance.chestManager.timerChests.Select(chest => chest.chestSchema.key));
        Assert.True(game.IsShown("timerchest1/Chest"));
        // Places count from zero: the wooden chest moves up into timerchest1, and timerchest2
        // stays empty instead of leaving a gap in the middle.
        Assert.True(game.IsShown("timerchest2/empty"));
    }

    [Fact]
    public void A_login_day_outside_the_calendar_offers_no_reward_and_leaves_the_page_whole()
    {
        using var game = GameDriver.AtHome(new GameSetup { HasDailyReward = true });
        game.WaitFor(MenuPages.DailyLogin);
        // The day is changed only once the page is open, and the Resync below brings it to the
        // running game.
        game.EditAccount(state => state.LoginDay = 99);

        MainUser.Instance.GetView(DailyLoginWire.View)?.Resync();
        game.Settle();
        game.Click("dailyLoginTake");
        game.Settle();

        Assert.False(MainUser.Instance.dailyLoginRewardManager.isActive);
        // The button is still clicked, so this shows that the click sent no request to take a
        // reward.
        Assert.DoesNotContain(DailyLoginWire.Requests.TakeReward, game.Sent);
    }

    [Fact]
    public void Cards_for_a_character_the_player_does_not_own_are_neither_granted_nor_shown()
    {
        using var game = GameDriver.AtHome();
        var gold = game.Account.gold;
        var result = new ChestResult { goldCount = 10, characterKeys = { ["Mira"] = 5 } };

        MainUser.Instance.chestManager.ShowChestResult(result, "woodenChest");
        var steps = game.ClickThroughRewards();

        // Blank steps and those of the chest itself are filtered out, which leaves the rewards:
        // ten gold and no Mira cards.
        Assert.Equal(["Gold|x10"], steps.Where(step => step.Length > 0 && !step.StartsWith("woodenChest", StringComparison.Ordinal)));
        Assert.Equal(gold + 10, game.Account.gold);
        Assert.DoesNotContain("Mira", MainUser.Instance.characterManager.characters.Keys);
    }

    /// <summary>
    /// Writes one word per slot, a dash for an empty one and otherwise state and user id, so anyone
    /// added, removed or moved changes the text.
    /// </summary>
    private static string Places() =>
        string.Join(' ', Lobby.playerSlots.Select(slot => slot is null ? "-" : $"{slot.state}{slot.userID}"));

    [Fact]
    public void A_push_that_no_handler_here_bears_is_logged_once_by_its_name()
    {
        using var game = GameDriver.AtHome();

        game.PushAsPeer(LobbyWire.View, "OnSomethingNew", new Packet());
        game.PushAsPeer(LobbyWire.View, "OnSomethingNew", new Packet());

        var lines = game.Host.LogLines.Where(line => line.Message.Contains("\"OnSomethingNew\"", StringComparison.Ordinal));
        // Two identical pushes must leave exactly one line, so a peer that repeats itself does not
        // fill the log.
        Assert.Equal(["No handler bears \"OnSomethingNew\" on the view \"lobbyManager\": dropped."], lines.Select(line => line.Message));
    }
}
