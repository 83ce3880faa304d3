/*
 * Holds one event of a match as display text, a second, a kind and a team, and carries it through
 * a packet. Write and Read must keep the same field order.
 */
using Strivora.Core.Serialization;

namespace Strivora.Model.Matches;

/// <summary>One line of a match's highlights.</summary>
public sealed class Highlight : IPacketFormatter
{
    /// <summary>Stands for a player without a name.</summary>
    public const string Nobody = "-";

    /// <summary>Who did it.</summary>
    public string data = "";

    /// <summary>The second of the match.</summary>
    public int secondData;
    public Type type;
    public TeamType team;

    public Highlight()
    {
    }

    public Highlight(GoalInfo goalInfo)
    {
        var scorer = goalInfo.goallerUser?.userName ?? Nobody;
        // A goal by Ada that Bo assisted reads "Ada (Bo)"; without an assister it is "Ada", and
        // without a scorer "-" takes her place.
        data = goalInfo.assisterUser is { } assister ? $"{scorer} ({assister.userName})" : scorer;
        secondData = goalInfo.second;
        type = Type.Goal;
        team = goalInfo.team;
    }

    public enum Type : byte
    {
        Goal,
        Disconnect,
        ReConnect,
    }

    public void Read(Packet p)
    {
        data = p.ReadText();
        secondData = p.ReadInt32();
        type = p.Read<Type>();
        team = p.Read<TeamType>();
    }

    public void Write(Packet p) => p.Write(data).Write(secondData).Write(type).Write(team);
}
