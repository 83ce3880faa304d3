/*
 * Keeps a finished match in the form a history list sends: the score, the mode and both line-ups.
 * The nested player record is built from a result line plus the side played, since that line holds
 * no team. Read and Write must handle the same fields in the same order, because the packet calls
 * pass no field names.
 */
using Strivora.Core.Serialization;
using Strivora.Model.Accounts;

namespace Strivora.Model.Matches;

/// <summary>One finished match in a player's history.</summary>
public sealed class MatchHistoryInfo : IPacketFormatter
{
    /// <summary>How many of an account's last matches are remembered.</summary>
    public const int KeptCount = 10;

    public int matchId;
    public string? modeName;
    public DateTime matchDate;
    public byte blueTeamScore;
    public byte redTeamScore;
    /// <summary>
    /// Inside this class the plain name User means the nested record, not Matches.User. ReadRecords
    /// drops absent entries, so a list that was read holds no null.
    /// </summary>
    public List<User> blueTeam = [];
    public List<User> redTeam = [];
    public bool isCustomMatch;

    public void Read(Packet p)
    {
        matchId = p.ReadInt32();
        modeName = p.ReadString();
        matchDate = p.ReadDateTime();
        blueTeamScore = p.ReadByte();
        redTeamScore = p.ReadByte();
        blueTeam = p.ReadRecords<User>();
        redTeam = p.ReadRecords<User>();
        isCustomMatch = p.ReadBool();
    }

    public void Write(Packet p) => p
        .Write(matchId).Write(modeName).Write(matchDate).Write(blueTeamScore).Write(redTeamScore)
        .Write(blueTeam).Write(redTeam).Write(isCustomMatch);

    /// <summary>One player of a past match.</summary>
    public sealed class User : UserInfoBase
    {
        public bool isMvp;
        public int likeCount;
        public TeamType team;

        public User()
        {
        }

        /// <summary>
        /// The qualified name is needed to reach the result line, which the nested type hides here.
        /// </summary>
        public User(Matches.User resultLine, TeamType team)
        {
            accountId = resultLine.accountId;
            userName = resultLine.userName;
            avatarID = resultLine.avatarID;
            isMvp = resultLine.isMvp;
            this.team = team;
        }

        public override void Read(Packet p)
        {
            base.Read(p);
            isMvp = p.ReadBool();
            // Four bytes here, while Matches.User sends its likeCount as one, so the two records
            // cannot be read as each other.
            likeCount = p.ReadInt32();
            team = p.Read<TeamType>();
        }

        public override void Write(Packet p)
        {
            base.Write(p);
            p.Write(isMvp).Write(likeCount).Write(team);
        }
    }
}
