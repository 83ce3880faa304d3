using Strivora.Core.Serialization;
using Strivora.Core.Timing;
using Strivora.Game.Match.Flow;
using Strivora.Game.Match.Players;
using Strivora.Game.Match.Skills;
using Strivora.Model;
using Strivora.Model.Matches;

namespace Strivora.Game.Match.Saving;

/// <summary>A running match as it is kept on the device. Writing takes the values from the live match.</summary>
internal sealed class MatchData : IPacketFormatter
{
    /// <summary>The live match; none in a record that has only been read.</summary>
    public MatchBase? match;

    public int matchID;

    /// <summary>In the device's local time, like <see cref="saveTime"/>.</summary>
    public DateTime startTime;

    public DateTime saveTime;
    public List<PlayerData> blueTeam = [];
    public List<PlayerData> redTeam = [];
    public byte blueTeamScore;
    public byte redTeamScore;
    public Vector3 ballPosition;
    public int grassIndex;

    // Fields from here on were added later: a record that ends before them reads with none.

    /// <summary>The goals scored so far, in order.</summary>
    public List<GoalInfo> goals = [];

    /// <summary>The match's state at the last save: whether it was in regular time, extra time or decided.</summary>
    public MatchBase.State state = MatchBase.State.WaitForPlayers;

    /// <summary>
    /// The server's time at the match's start and at the last save, which a change of the device's clock leaves
    /// alone; <see cref="DateTime.MinValue"/> in a record that holds none.
    /// </summary>
    public DateTime serverStartTime;

    public DateTime serverSaveTime;

    /// <summary>
    /// The seconds of play on the match's clock at the last save, regular and extra time together; negative in a
    /// record that holds none. Unlike the time since the start, it leaves out the count-down and the pauses after
    /// goals.
    /// </summary>
    public double playedSeconds = -1;

    /// <summary>Whether the times can be measured by the server's clock.</summary>
    public bool HasServerTimes => serverStartTime != DateTime.MinValue && serverSaveTime >= serverStartTime;

    public List<PlayerData> Team(TeamType team) => team == TeamType.Blue ? blueTeam : redTeam;

    public void Write(Packet p)
    {
        if (match is not null)
        {
            (blueTeamScore, redTeamScore, ballPosition) =
                (match.scoreBlueTeam, match.scoreRedTeam, match.balls[0].Position);
            (goals, state, playedSeconds) = ([.. match.goalInfos], match.state, match.PlayedSeconds);
        }

        p.Write(matchID).Write(startTime).Write(saveTime).Write(blueTeam).Write(redTeam);
        p.Write(blueTeamScore).Write(redTeamScore).Write(ballPosition).Write(grassIndex);
        p.Write(goals).Write((byte)state).Write(serverStartTime).Write(serverSaveTime).Write(playedSeconds);
    }

    public void Read(Packet p)
    {
        matchID = p.ReadInt32();
        startTime = p.ReadDateTime();
        saveTime = p.ReadDateTime();
        blueTeam = p.ReadRecords<PlayerData>();
        redTeam = p.ReadRecords<PlayerData>();
        blueTeamScore = p.ReadByte();
        redTeamScore = p.ReadByte();
        ballPosition = p.ReadVector3();
        grassIndex = p.ReadInt32();
        if (!p.Available)
            return;

        goals = p.ReadRecords<GoalInfo>();
        var saved = (MatchBase.State)p.ReadByte();
        state = Enum.IsDefined(saved) ? saved : MatchBase.State.WaitForPlayers;
        serverStartTime = p.ReadDateTime();
        serverSaveTime = p.ReadDateTime();
        playedSeconds = p.Available ? p.ReadDouble() : -1;
    }

    /// <summary>One player of a saved match.</summary>
    public sealed class PlayerData : IPacketFormatter
    {
        /// <summary>The live player; none in a record that has only been read.</summary>
        public Player? player;

        public int id;
        public byte level;
        public string characterType = "";
        public string name = "";
        public byte avatarID;
        public bool isMinePlayer;
        public Vector3 pos;
        public float mvpScore;
        public byte goal;
        public byte asist;

        /// <summary>The milliseconds left of the second skill's cooldown.</summary>
        public double skillTime1;

        /// <summary>The milliseconds left of the third skill's cooldown.</summary>
        public double skillTime2;

        public void Write(Packet p)
        {
            if (player is not null)
                TakeFrom(player);

            p.Write(id).Write(level).Write(characterType).Write(name).Write(avatarID).Write(isMinePlayer);
            p.Write(pos).Write(mvpScore).Write(goal).Write(asist).Write(skillTime1).Write(skillTime2);
        }

        public void Read(Packet p)
        {
            id = p.ReadInt32();
            level = p.ReadByte();
            characterType = p.ReadText();
            name = p.ReadText();
            avatarID = p.ReadByte();
            isMinePlayer = p.ReadBool();
            pos = p.ReadVector3();
            mvpScore = p.ReadFloat();
            goal = p.ReadByte();
            asist = p.ReadByte();
            skillTime1 = p.ReadDouble();
            skillTime2 = p.ReadDouble();
        }

        /// <summary>Gives a rebuilt player what was saved of him, with his cooldowns run on by the time away.</summary>
        public void Restore(Player rebuilt, TimeSpan away)
        {
            player = rebuilt;
            (rebuilt.Position, rebuilt.mvpScore, rebuilt.goalCount, rebuilt.assistCount) = (pos, mvpScore, goal, asist);
            SkillOf(rebuilt, GameButtonType.Skill2)?.SetCoolDown(skillTime1 - away.TotalMilliseconds);
            SkillOf(rebuilt, GameButtonType.Skill3)?.SetCoolDown(skillTime2 - away.TotalMilliseconds);
        }

        private static PlayerSkillBase? SkillOf(Player player, GameButtonType button) =>
            player.skillController.skills.ElementAtOrDefault((int)button);

        private void TakeFrom(Player live)
        {
            var user = live.userInfo;
            (id, level, name, avatarID) = (user.accountId, user.level, user.userName, user.avatarID);
            (characterType, isMinePlayer) = (live.CharacterKey, live.isMinePlayer);
            (pos, mvpScore, goal, asist) = (live.Position, live.mvpScore, live.goalCount, live.assistCount);
            skillTime1 = SkillOf(live, GameButtonType.Skill2)?.coolDownTimer.GetRemaining(TimeType.Milisecond) ?? 0;
            skillTime2 = SkillOf(live, GameButtonType.Skill3)?.coolDownTimer.GetRemaining(TimeType.Milisecond) ?? 0;
        }
    }
}
