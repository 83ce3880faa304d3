/*
 * Carries a user's identity, score and rank through packets, filled either from an account or by
 * reading a packet.
 */
using Strivora.Core.Serialization;

namespace Strivora.Model.Accounts;

/// <summary>What every record about a user begins with.</summary>
public class UserInfoBase : IPacketFormatter
{
    public int accountId;
    public string userName = "";
    public byte avatarID;
    public int score;
    public int rank;

    public UserInfoBase()
    {
    }

    /// <summary>
    /// Does not take the account's score, so score stays 0 until it is set separately.
    /// </summary>
    public UserInfoBase(Account account, int rank)
    {
        accountId = account.id;
        userName = account.name;
        avatarID = account.avatarID;
        this.rank = rank;
    }

    public virtual void Read(Packet p)
    {
        accountId = p.ReadInt32();
        userName = p.ReadText();
        avatarID = p.ReadByte();
        score = p.ReadInt32();
        rank = p.ReadInt32();
    }

    /// <summary>
    /// Keeps the field order of Read; score and rank are both ints, so swapping them on one side
    /// only would exchange their values.
    /// </summary>
    public virtual void Write(Packet p) => p.Write(accountId).Write(userName).Write(avatarID).Write(score).Write(rank);
}
