using Strivora.Core.Serialization;
using Strivora.Model.Accounts;

namespace Strivora.Model.Social;

/// <summary>One row of a friend list.</summary>
public sealed class SocialUserInfo : UserInfoBase
{
    public UserState state;
    public int leagueID;

    /// <summary>The cups that rows show. The wire carries the base record's score as well.</summary>
    public new int score;

    public SocialUserInfo()
    {
    }

    public SocialUserInfo(int accountId, string userName, byte avatarID, UserState state, int leagueID, int score)
    {
        this.accountId = accountId;
        this.userName = userName;
        this.avatarID = avatarID;
        this.state = state;
        this.leagueID = leagueID;
        this.score = score;
    }

    public override void Read(Packet p)
    {
        base.Read(p);
        state = p.Read<UserState>();
        leagueID = p.ReadInt32();
        score = p.ReadInt32();
    }

    public override void Write(Packet p)
    {
        base.Write(p);
        p.Write(state).Write(leagueID).Write(score);
    }
}
