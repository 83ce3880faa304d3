using Strivora.Core.Serialization;

namespace Strivora.Model.Matches;

/// <summary>One goal.</summary>
public sealed class GoalInfo : IPacketFormatter
{
    /// <summary>The second of the match, regular and extra time counted together.</summary>
    public int second;

    /// <summary>The scorer; none when nobody had touched the ball.</summary>
    public MatchUserInfo? goallerUser;
    public MatchUserInfo? assisterUser;

    /// <summary>The side that is credited.</summary>
    public TeamType team;
    public bool goalToSelf;

    public GoalInfo()
    {
    }

    public GoalInfo(TeamType team, int second)
    {
        this.team = team;
        this.second = second;
    }

    public void Read(Packet p)
    {
        second = p.ReadInt32();
        goallerUser = p.Read<MatchUserInfo>();
        assisterUser = p.Read<MatchUserInfo>();
        team = p.Read<TeamType>();
        goalToSelf = p.ReadBool();
    }

    public void Write(Packet p) => p.Write(second).Write(goallerUser).Write(assisterUser).Write(team).Write(goalToSelf);
}
