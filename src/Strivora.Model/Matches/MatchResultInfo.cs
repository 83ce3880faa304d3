using Strivora.Core.Serialization;

namespace Strivora.Model.Matches;

/// <summary>The result of one match: both teams' lines, the highlights and the score.</summary>
public sealed class MatchResultInfo : IPacketFormatter
{
    public List<User> blueTeamUsers = [];
    public List<User> redTeamUsers = [];
    public List<Highlight> highlights = [];
    public bool isCustomMatch;
    public byte blueTeamScore;
    public byte redTeamScore;

    public MatchResultInfo()
    {
    }

    /// <summary>The result of a finished match, with each team's MVP chosen.</summary>
    public MatchResultInfo(
        byte blueTeamScore,
        byte redTeamScore,
        IEnumerable<(TeamType Team, User User)> players,
        IEnumerable<GoalInfo> goals)
    {
        this.blueTeamScore = blueTeamScore;
        this.redTeamScore = redTeamScore;
        var teams = players.ToLookup(player => player.Team, player => player.User);
        blueTeamUsers = [.. teams[TeamType.Blue]];
        redTeamUsers = [.. teams[TeamType.Red]];
        highlights = [.. goals.Select(goal => new Highlight(goal))];
        ChooseMvpPlayer();
    }

    /// <summary>The first of the users with the most points, or none when nobody has any.</summary>
    public static User? FindMvpPlayer(IEnumerable<User> users) =>
        users.Where(user => user.matchScore > 0).MaxBy(user => user.matchScore);

    /// <summary>Marks the MVP of each team.</summary>
    public void ChooseMvpPlayer()
    {
        FindMvpPlayer(blueTeamUsers)?.isMvp = true;
        FindMvpPlayer(redTeamUsers)?.isMvp = true;
    }

    public void Read(Packet p)
    {
        blueTeamUsers = p.ReadRecords<User>();
        redTeamUsers = p.ReadRecords<User>();
        highlights = p.ReadRecords<Highlight>();
        isCustomMatch = p.ReadBool();
        blueTeamScore = p.ReadByte();
        redTeamScore = p.ReadByte();
    }

    public void Write(Packet p) => p
        .Write(blueTeamUsers).Write(redTeamUsers).Write(highlights)
        .Write(isCustomMatch).Write(blueTeamScore).Write(redTeamScore);
}
