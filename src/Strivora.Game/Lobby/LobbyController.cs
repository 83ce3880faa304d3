/*
 * Fills the row of cards from the lobby record, members first and invited users on the cards after
 * them, then moves the player's own card to the middle.
 */
using Strivora.Game.Lobby.Cards;
using Strivora.Game.Session;
using Strivora.Model.Lobbies;
using Strivora.Toolkit.Controls;

namespace Strivora.Game.Lobby;

/// <summary>The normal lobby: one team side by side, the player in the middle and largest.</summary>
internal sealed class LobbyController : LobbyBase
{
    private const int Pair = 2;

    public required SmartTable lobbyUsers;

    private float scaleFactorOnStart;

    public LobbyCardBase? selfSlot => CardOf(MainUser.Instance.UserID);

    protected override Node SlotsParent => lobbyUsers.content;

    public override void AddInvitingUser(LobbyUserInfo invited) =>
        lobbyCards.Find(card => card.ReadyForSuggest)?.OpenInvitingUser(invited);

    protected override void OnCreate()
    {
        base.OnCreate();
        // Kept because SetUsers sets the table's factor to 0 for a pair and needs this value again
        // for other sizes.
        scaleFactorOnStart = lobbyUsers.scaleFactor;
    }

    protected override void SetUsers()
    {
        var position = 0;
        foreach (var member in LobbyInfo.users)
            CardAt(position++)?.Open(member);
        foreach (var invited in LobbyInfo.invitingUsers)
            CardAt(position++)?.OpenInvitingUser(invited);

        // Puts the cards back in list order, which undoes the move that the last call made for the
        // player's card.
        lobbyCards.ForEach(card => card.Node.MoveToLast());
        // With 3 places this is 3 / 2 = 1, the middle of 0 to 2.
        selfSlot?.Node.SiblingIndex = NeedSlotCount / 2;

        // A pair has no middle.
        lobbyUsers.scaleFactor = NeedSlotCount == Pair ? 0 : scaleFactorOnStart;
        lobbyUsers.columnLength = Math.Max(1, NeedSlotCount);
        lobbyUsers.Reposition();
    }
}
