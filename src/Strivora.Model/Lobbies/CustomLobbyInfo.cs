using Strivora.Core.Serialization;

namespace Strivora.Model.Lobbies;

/// <summary>A lobby that places players and bots on both teams.</summary>
public sealed class CustomLobbyInfo : LobbyInfo
{
    /// <summary>One entry for each position, Blue's first; null is an empty position.</summary>
    public List<CustomLobbySlot?> playerSlots = [];

    public void ChangePlace(int lastIndex, int nextIndex) =>
        (playerSlots[lastIndex], playerSlots[nextIndex]) = (playerSlots[nextIndex], playerSlots[lastIndex]);

    /// <summary>Whether the lobby has this position; a peer may name one that it has not.</summary>
    public bool HasPosition(int position) => position >= 0 && position < playerSlots.Count;

    /// <summary>The position that a player or an invited user holds, or -1.</summary>
    public int SlotOf(int userID) =>
        playerSlots.FindIndex(slot => slot is { state: not CustomLobbySlot.State.bot } && slot.userID == userID);

    public override void Admit(LobbyUserInfo member)
    {
        base.Admit(member);
        playerSlots.ElementAtOrDefault(SlotOf(member.accountId))?.state = CustomLobbySlot.State.player;
    }

    public override void Read(Packet p)
    {
        base.Read(p);
        playerSlots = p.Read<List<CustomLobbySlot?>>() ?? [];
    }

    public override void Write(Packet p)
    {
        base.Write(p);
        p.Write(playerSlots);
    }

    protected override void Vacate(int accountId)
    {
        if (SlotOf(accountId) is >= 0 and var position)
            playerSlots[position] = null;
    }
}
