/*
 * Keeps three orders in step: the slots of the lobby data, the list lobbyCards and the children of
 * the grid. A redraw in the base empties the cards and calls SetUsers, which fills them from the
 * slots and gives the bots their team's sprite; single changes go straight to one card by
 * position. Lookups through CardAt find no card for a position out of range, so those calls do
 * nothing.
 */
using Strivora.Game.Lobby.Cards;
using Strivora.Game.Session;
using Strivora.Model.Lobbies;

namespace Strivora.Game.Lobby;

/// <summary>The custom lobby: a line of places for each team, Blue's first, held by players and bots.</summary>
internal sealed class CustomLobbyController : LobbyBase
{
    private const int TeamCount = 2;

    public required GridLayout gridLayout;
    public required Sprite blueBotSprite;
    public required Sprite redBotSprite;

    /// <summary>
    /// A mode with 3 players a team needs 6 places: 0 to 2 for Blue, 3 to 5 for Red.
    /// </summary>
    public override int NeedSlotCount => TeamCount * base.NeedSlotCount;

    /// <summary>The player's own position, or -1.</summary>
    public int SelfIndex => lobbyCards.FindIndex(card => card.userInfo?.accountId == MainUser.Instance.account.id);

    protected override Node SlotsParent => gridLayout.Node;

    /// <summary>The position that a player or a guest holds, or -1.</summary>
    public static int GetSlotIndex(int userID) => (LobbyInfo as CustomLobbyInfo)?.SlotOf(userID) ?? -1;

    public override void ButtonCustomGame() => Manager.Leave();

    public override void AddInvitingUser(LobbyUserInfo invited) =>
        CardAt(GetSlotIndex(invited.accountId))?.OpenInvitingUser(invited);

    public void AddBot(int slotID) => CustomCardAt(slotID)?.OpenBot();

    public void KickBot(int slotID) => CardAt(slotID)?.OpenEmpty();

    public void ChangePosition(int lastIndex, int nextIndex)
    {
        (lobbyCards[lastIndex], lobbyCards[nextIndex]) = (lobbyCards[nextIndex], lobbyCards[lastIndex]);
        // Moving each node to the end in list order makes the grid follow the list and leaves the
        // template in front, which SlotIndex counts on.
        lobbyCards.ForEach(card => card.Node.MoveToLast());
        SetTeams();
    }

    protected override void SetUsers()
    {
        gridLayout.Columns = NeedSlotCount / TeamCount;
        foreach (var (position, slot) in ((LobbyInfo as CustomLobbyInfo)?.playerSlots ?? []).Index())
        {
            if (slot is not null && CustomCardAt(position) is { } card)
                Fill(card, slot);
        }

        SetTeams();
    }

    private static void Fill(CustomLobbyCard card, CustomLobbySlot slot)
    {
        // A bot is told by its state alone; other slots are looked up among members, then guests,
        // and an ID found in neither leaves the card empty.
        if (slot.state == CustomLobbySlot.State.bot)
            card.OpenBot();
        else if (LobbyInfo.FindUser(slot.userID) is { } member)
            card.Open(member);
        else if (LobbyInfo.FindInvited(slot.userID) is { } invited)
            card.OpenInvitingUser(invited);
    }

    private CustomLobbyCard? CustomCardAt(int position) => CardAt(position) as CustomLobbyCard;

    private void SetTeams()
    {
        for (var position = 0; position < NeedSlotCount; position++)
            CustomCardAt(position)?.SetTeam(position < gridLayout.Columns ? blueBotSprite : redBotSprite);
    }
}
