/*
 * Checks what lobby members hear from each other and what the lobby looks like afterwards. A host
 * and a guest log in to a server of their own for each test, send lobby events, and have their
 * pushes read by name or content. Taking the names empties a player's queue, so each check covers
 * only what came since the last one. FetchLobby shows the server's current lobby, and Positions
 * turns a custom one into a line of text.
 */
using Strivora.Model.Characters;
using Strivora.Model.Content;
using Strivora.Model.Lobbies;
using static Strivora.Server.Tests.Support.TestPlayer;

namespace Strivora.Server.Tests.Lobbies;

public sealed class LobbyTests : IDisposable
{
    private const int Trio = 1;
    private const int Solo = 2;
    private const int Closed = 3;

    /// <summary>
    /// Built once for the class and used by the server of every test, so no test may change it.
    /// </summary>
    private static readonly GameContent Content = WithOddModes();

    private readonly TestServer server = new(content: Content);
    private readonly TestPlayer host;
    private readonly TestPlayer guest;

    public LobbyTests()
    {
        // The order fixes the IDs that the tests count on: the host gets 1010 and the guest 1020.
        host = server.Login("host");
        guest = server.Login("guest", state => state.CurrentCharacter.cards = 100);
    }

    public void Dispose() => server.Dispose();

    [Fact]
    public void Two_players_share_a_lobby_and_each_hears_what_the_other_does()
    {
        host.TellLobby("OnInviteUser", guest.Id);
        var invitation = guest.TakePush("OnReceiveInviteLobby");
        Assert.Equal((host.Id, "Player1010"), (invitation.ReadInt32(), invitation.ReadText()));
        // These three values are not checked, but must be read to reach the lobby's ID behind
        // them.
        _ = (invitation.ReadByte(), invitation.ReadByte(), invitation.ReadInt32());
        Answer(guest, invitation.ReadInt32(), accept: true);

        Assert.Equal("OnInviteLobby OnJoinedUserLobby", host.TakePushNames());
        var lobby = ReadLobby(guest.TakePush("OnJoinLobby"));
        Assert.Equal([host.Id, guest.Id], lobby.users.Select(user => user.accountId));
        Assert.Equal((host.Id, 0), (lobby.ownerID, lobby.invitingUsers.Count));

        guest.Get("characterManager", "OnUpgradeCharacter", CharacterInfo.DefaultKey);
        guest.Get("characterManager", "OnSelectCharacter", CharacterInfo.DefaultKey);
        guest.Get("socialManager", "OnEditNickname", "Guest");
        guest.TellLobby("OnReadyForFind");
        guest.TellLobby("OnCancelReadyForFind");
        guest.TellLobby("OnReadyForFind");
        host.TellLobby("OnChangeLobbyMode", Trio);
        host.TellLobby("OnTransferOwnership", guest.Id);
        // Host and guest must both hear the whole list, so the one who acts is told of the action
        // too.
        const string Heard = "OnLevelUpCharacterAUser OnChangeCharacterAUser OnUpdateAUserName OnReadyForFind "
            + "OnUnReadyForFind OnReadyForFind OnChangedModeLobby OnChangedOwnershipLobby";
        Assert.Equal((Heard, Heard), (host.TakePushNames(), guest.TakePushNames()));
        // The guest had declared itself ready, yet as the owner after the change of mode and the
        // transfer it no longer is.
        Assert.True(
            host.FetchLobby().Owner is { userName: "Guest", isReadyForFind: false, selectedCharacter.level: 2 });

        // Ownership has passed on, so the guest may now remove the host, who lands in a new lobby
        // alone.
        guest.TellLobby("OnKickUser", host.Id);
        Assert.Equal(("OnKickLobby OnJoinLobby", "OnLeaveUserLobby"), (host.TakePushNames(), guest.TakePushNames()));
        Assert.Equal(host.Id, Assert.Single(host.FetchLobby().users).accountId);
    }

    [Fact]
    public void A_restarted_client_keeps_its_place_and_a_vanished_owner_hands_over()
    {
        Gather();
        host.Client.Dispose();
        var restarted = server.Login("host");
        // The host is back at once, so the guest hears of a return but of no absence.
        Assert.Equal(("", "OnGetOnlineUserLobby"), (restarted.TakePushNames(), guest.TakePushNames()));
        Assert.Equal(host.Id, restarted.FetchLobby().ownerID);

        restarted.Client.Dispose();
        // Long enough for the server to give up the absent owner: the guest hears offline, leaving
        // and the new ownership, in that order.
        server.Run(seconds: 20);
        Assert.Equal("OnGetOfflineUserLobby OnLeaveUserLobby OnChangedOwnershipLobby", guest.TakePushNames());
    }

    [Fact]
    public void A_custom_lobby_keeps_its_positions_through_every_change()
    {
        host.TellLobby("OnCreateCustomLobby", Trio);
        host.TellLobby("OnAddBotToCustomLobby", 1);
        host.TellLobby("OnAddBotToCustomLobby", 2);
        // The invitation names position 4, which is held as a reserve until the guest answers.
        host.TellLobby("OnInviteUser", new Packet().Write(guest.Id).Write(4));
        Assert.Equal("host bot bot - reserve -", Positions());

        Answer(guest, host.FetchLobby().lobbyID, accept: true);
        // Position 1 holds a bot, so the two trade places and the bot ends up at 4. Removing the
        // bot at 2 then leaves the line below.
        guest.TellLobby("OnChangePositionInCustomLobby", 1);
        host.TellLobby("OnKickBot", 2);
        Assert.Equal("host guest - - bot -", Positions());

        // One player a team leaves two positions, so the bot at 4 is dropped. Host and guest at 0
        // and 1 fit and stay.
        host.TellLobby("OnChangeLobbyMode", Solo);
        Assert.Equal("host guest", Positions());
        guest.TellLobby("OnLeaveLobby");
        Assert.Equal("host -", Positions());
        Assert.Equal(
            "OnJoinLobby OnAddedBotToLobby OnAddedBotToLobby OnInviteLobby OnJoinedUserLobby "
            + "OnChangePositionInCustomLobby OnKickedBot OnJoinLobby OnLeaveUserLobby",
            host.TakePushNames());
    }

    /// <summary>
    /// In this custom lobby the host (1010) sits at 0 and the guest (1020) at 1, with positions 0
    /// to 5. The cases cover guests doing what is the owner's right, a closed or unknown mode,
    /// positions that are taken or out of range, a bot that is not there, and invitations or
    /// lobbies that do not exist.
    /// </summary>
    [Theory]
    [InlineData(false, "OnKickUser", 1010, "OnJoinLobby")]
    [InlineData(true, "OnKickUser", 1010, "OnJoinLobby")]
    [InlineData(true, "OnCreateCustomLobby", Closed, "OnJoinLobby")]
    [InlineData(false, "OnAddBotToCustomLobby", 3, "OnJoinLobby")]
    [InlineData(true, "OnAddBotToCustomLobby", 1, "OnJoinLobby")]
    [InlineData(true, "OnAddBotToCustomLobby", 6, "OnJoinLobby")]
    [InlineData(true, "OnKickBot", 1, "OnJoinLobby")]
    [InlineData(false, "OnChangePositionInCustomLobby", 0, "OnJoinLobby")]
    [InlineData(false, "OnChangePositionInCustomLobby", -1, "OnJoinLobby")]
    [InlineData(false, "OnTransferOwnership", 1020, "")]
    [InlineData(false, "OnChangeLobbyMode", Solo, "")]
    [InlineData(true, "OnChangeLobbyMode", 99, "")]
    [InlineData(true, "OnCancelInviteUser", 1020, "")]
    [InlineData(true, "OnJoinLobby", 99, "OnJoinLobbyFail")]
    [InlineData(true, "OnAcceptFindMatch", 0, "")]
    public void A_refused_event_changes_nothing_and_closes_the_spinner(
        bool byOwner, string name, int value, string push)
    {
        host.TellLobby("OnCreateCustomLobby", Trio);
        Gather();
        var (sender, other) = byOwner ? (host, guest) : (guest, host);
        var before = TestServer.Describe(host.FetchLobby());

        sender.TellLobby(name, value);
        // Only the sender may hear anything, and for many events that is its own lobby sent again.
        Assert.Equal((push, ""), (sender.TakePushNames(), other.TakePushNames()));
        Assert.Equal(before, TestServer.Describe(host.FetchLobby()));
    }

    [Fact]
    public void Only_a_standing_invitation_into_a_lobby_with_room_lets_a_player_in()
    {
        var lobbyId = host.FetchLobby().lobbyID;
        host.TellLobby("OnInviteUser", guest.Id);
        // While the invitation stands, the guest counts towards the size of the lobby, so this
        // change to one player is refused. That is why the names below hold no change of mode.
        host.TellLobby("OnChangeLobbyMode", Solo);
        host.TellLobby("OnCancelInviteUser", guest.Id);
        Answer(guest, lobbyId, accept: true);
        Assert.Equal("OnInviteLobby OnInviteCanceledLobby", host.TakePushNames());
        Assert.Equal(LobbyFailCode.requestIsCancelled, guest.TakePush("OnJoinLobbyFail").Read<LobbyFailCode>());

        // With the invitation gone the same change is accepted, and the host alone now fills the
        // lobby.
        host.TellLobby("OnChangeLobbyMode", Solo);
        host.TellLobby("OnInviteUser", guest.Id);
        Assert.Equal(LobbyFailCode.lobbyIsFull, host.TakePush("OnJoinLobbyFail").Read<LobbyFailCode>());
    }

    [Fact]
    public void Do_not_disturb_keeps_invitations_away_for_a_while()
    {
        host.TellLobby("OnInviteUser", guest.Id);
        Answer(guest, host.FetchLobby().lobbyID, accept: false, quiet: true);
        host.TellLobby("OnInviteUser", guest.Id);
        server.Pass(TimeSpan.FromMinutes(5));
        host.TellLobby("OnInviteUser", guest.Id);

        // The first invitation is declined with the wish for quiet, the second is turned away
        // without reaching the guest, and the third arrives after five minutes. The guest has
        // therefore received only two.
        Assert.Equal(
            "OnInviteLobby OnInviteRejectedLobby OnInviteRejectForDontDistrub OnInviteLobby", host.TakePushNames());
        Assert.Equal("OnReceiveInviteLobby OnReceiveInviteLobby", guest.TakePushNames());
    }

    [Fact]
    public void The_mode_stays_while_a_member_is_in_a_match()
    {
        Gather();
        guest.BeginMatch();
        host.TellLobby("OnChangeLobbyMode", Trio);
        Assert.Equal("", host.TakePushNames());

        // Returning to the menu is enough to free the lobby, without any report of the match's
        // result.
        guest.TellLobby("OnReturnMenu");
        host.TellLobby("OnChangeLobbyMode", Trio);
        Assert.Equal("OnChangedModeLobby", host.TakePushNames());
    }

    /// <summary>
    /// Starts from the shipped tables and changes two modes, to have one with a single player a
    /// team and one that is closed.
    /// </summary>
    private static GameContent WithOddModes()
    {
        var databases = TableFolder.ReadAll(TableFolder.Shipped);
        var modes = databases[DatabaseNames.GameData].RequireTable("GameModes");
        modes.SelectRow("ID", Solo)?.SetValue("teamPlayerCount", 1);
        modes.SelectRow("ID", Closed)?.SetValue("active", false);
        return new GameContent(databases);
    }

    /// <summary>
    /// The values must be written in this order: lobby, answer, the inviting player and the wish
    /// for quiet.
    /// </summary>
    private void Answer(TestPlayer player, int lobbyId, bool accept, bool quiet = false) =>
        player.TellLobby("OnInviteResultLobby", new Packet().Write(lobbyId).Write(accept).Write(host.Id).Write(quiet));

    /// <summary>
    /// Brings the guest into the host's lobby, at position 1 if it is a custom one, and empties
    /// both queues so that a test sees only its own pushes.
    /// </summary>
    private void Gather()
    {
        host.TellLobby("OnInviteUser", new Packet().Write(guest.Id).Write(1));
        Answer(guest, host.FetchLobby().lobbyID, accept: true);
        host.TakePushNames();
        guest.TakePushNames();
    }

    /// <summary>
    /// An empty position is a dash and a player is shown by role. Other states appear under their
    /// own names, such as bot or reserve, so the case for players has to come before the general
    /// one.
    /// </summary>
    private string Positions() => string.Join(' ', Assert.IsType<CustomLobbyInfo>(host.FetchLobby()).playerSlots
        .Select(slot => slot switch
        {
            null => "-",
            { state: CustomLobbySlot.State.player } => slot.userID == host.Id ? "host" : "guest",
            _ => slot.state.ToString(),
        }));
}
