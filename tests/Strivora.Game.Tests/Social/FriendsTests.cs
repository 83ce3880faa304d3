/*
 * Checks the friend lists and the rows in them. The list test goes through the profile page and
 * loses a reply; the row tests fill a single row with a made-up user and read its texts and
 * colours. Friend builds that user, and its fixed id is what lobby members and invited users are
 * compared with.
 */
using Strivora.Engine.Scenes;
using Strivora.Game.Session;
using Strivora.Game.Social.Friends;
using Strivora.Game.Theme;
using Strivora.Model.Accounts;
using Strivora.Model.Lobbies;
using Strivora.Model.Social;
using Strivora.Toolkit.Dialogs;

namespace Strivora.Game.Tests.Social;

public sealed class FriendsTests
{
    private const int FriendId = 5000;

    [Theory]
    [InlineData("friends", "noFriendInfo", "OnTakeAllFriends")]
    [InlineData("friendRequests", "noReceiveFriendRequestInfo", "OnTakeReceiveRequest")]
    public void A_list_says_that_it_is_empty_and_survives_a_lost_request(string tab, string message, string request)
    {
        using var game = GameDriver.AtHome();
        game.Click("home/Profile");
        game.Click("profile/friends");
        game.Click($"friends/Tabs/{tab}");
        game.Settle();
        Assert.True(game.Says(message));
        // An empty list is shown without a request, so the request is provoked below by calling
        // CreateList on the one open list.
        Assert.DoesNotContain(request, game.Sent);

        game.LoseReply(request);
        Assert.Single(Stage.FindAll<ContentList>(), list => list.IsOpen).CreateList();
        game.Settle();

        Assert.Contains(request, game.Sent);
        Assert.True(game.Says("sorryOnError"));
        // A lost reply must also take the spinner down, or the player could not go on.
        Assert.False(WaitingNormal.Instance.IsOpen);
    }

    [Fact]
    public void A_friend_in_a_lobby_reads_as_online_with_their_own_cups()
    {
        using var game = GameDriver.AtHome();
        var row = FriendsLayout.FriendRow();

        row.FillData(Friend(UserState.InLobby));

        Assert.Equal(("Online", Palette.Green, "42"), (row.stateText.Text, row.stateText.Color, row.scoreText.Text));
    }

    /// <summary>
    /// An id of 0 adds nobody, and 1 and 2 are strangers. One member and one invited user fill the
    /// lobby, so an open invitation takes a place too. The fourth row has as many people but reads
    /// "Invited": the friend's own invitation is named before the lack of room.
    /// </summary>
    [Theory]
    [InlineData(UserState.Online, 0, 0, "Invite", true)]
    [InlineData(UserState.InGame, 0, 0, "Invite", false)]
    [InlineData(UserState.Online, FriendId, 0, "In your team", false)]
    [InlineData(UserState.Online, 1, FriendId, "Invited", false)]
    [InlineData(UserState.Online, 1, 2, "Lobby full", false)]
    public void A_card_says_why_its_user_cannot_be_invited(
        UserState state, int memberId, int invitedId, string text, bool isClickable)
    {
        using var game = GameDriver.AtHome();
        // This is the live lobby of the signed-in user, and it has to be changed before FillData,
        // which works out the text.
        var lobby = MainUser.Instance.lobbyManager.lobbyInfo;
        if (memberId != 0)
            lobby.users.Add(new LobbyUserInfo { accountId = memberId });
        if (invitedId != 0)
            lobby.invitingUsers.Add(new LobbyUserInfo { accountId = invitedId });
        var card = FriendsLayout.InviteRow();

        card.FillData(Friend(state));

        Assert.Equal((text, isClickable), (card.inviteButtonText.Text, card.isClickable));
    }

    private static SocialUserInfo Friend(UserState state) =>
        new(FriendId, "Pal", avatarID: 3, state, leagueID: 0, score: 42);
}
