using Strivora.Core.Serialization;

namespace Strivora.Model.Lobbies;

/// <summary>Who holds a position of a custom lobby.</summary>
public sealed class CustomLobbySlot : IPacketFormatter
{
    /// <summary>The account of the player or invited user; it means nothing for a bot.</summary>
    public int userID;
    public State state;

    public enum State
    {
        bot,
        reserve,
        player,
    }

    public void Read(Packet p)
    {
        userID = p.ReadInt32();
        state = p.Read<State>();
    }

    public void Write(Packet p) => p.Write(userID).Write(state);
}
