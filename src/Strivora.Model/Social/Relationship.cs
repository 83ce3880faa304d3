/*
 * Links two account ids with a status, and finds the other party from either end.
 */
using Strivora.Core.Serialization;

namespace Strivora.Model.Social;

/// <summary>A friendship between two accounts, or the request for one.</summary>
public sealed class Relationship : IPacketFormatter
{
    public int id;
    public int userA;
    public int userB;
    public Status status;

    public enum Status
    {
        waiting,
        accepted,
    }

    /// <summary>
    /// With userA 7 and userB 9, 7 gives 9 and 9 gives 7. An id that is neither also gives userA,
    /// so pass only a member's id.
    /// </summary>
    public int GetOtherUserID(int ownID) => ownID == userA ? userB : userA;

    public void Read(Packet p)
    {
        id = p.ReadInt32();
        userA = p.ReadInt32();
        userB = p.ReadInt32();
        status = p.Read<Status>();
    }

    public void Write(Packet p) => p.Write(id).Write(userA).Write(userB).Write(status);
}
