/*
 * Holds what one player did in a match, and travels inside MatchResultInfo. The constructor fills
 * in identity, counts and points; MatchResultInfo then compares the points within each team to set
 * isMvp.
 */
using Strivora.Core.Serialization;
using Strivora.Model.Accounts;

namespace Strivora.Model.Matches;

/// <summary>One player's line in a match's result.</summary>
public sealed class User : UserInfoBase
{
    public byte assistCount;
    public byte goalCount;
    public byte likeCount;
    public bool isMvp;

    /// <summary>The player's MVP points.</summary>
    public float matchScore;

    public User()
    {
    }

    /// <summary>
    /// Leaves isMvp false, since the choice needs the whole team's points.
    /// </summary>
    public User(UserInfoBase player, byte goalCount, byte assistCount, float matchScore)
    {
        accountId = player.accountId;
        userName = player.userName;
        avatarID = player.avatarID;
        this.goalCount = goalCount;
        this.assistCount = assistCount;
        this.matchScore = matchScore;
    }

    public override void Read(Packet p)
    {
        base.Read(p);
        assistCount = p.ReadByte();
        goalCount = p.ReadByte();
        likeCount = p.ReadByte();
        isMvp = p.ReadBool();
        matchScore = p.ReadFloat();
    }

    /// <summary>
    /// Assists go before goals, unlike in the constructor's parameters; Read relies on this order.
    /// </summary>
    public override void Write(Packet p)
    {
        base.Write(p);
        p.Write(assistCount).Write(goalCount).Write(likeCount).Write(isMvp).Write(matchScore);
    }
}
