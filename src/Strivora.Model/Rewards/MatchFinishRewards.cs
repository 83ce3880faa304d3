using Strivora.Core.Serialization;
using Strivora.Model.Chests;
using Strivora.Model.Matches;

namespace Strivora.Model.Rewards;

/// <summary>What the server grants for a finished match. The numbers are the totals after it.</summary>
public sealed class MatchFinishRewards : IPacketFormatter
{
    public int exp;
    public byte level;
    public int rank;
    public int score;
    public int leagueID;
    public bool hasChest;

    /// <summary>The chest that was won, when a slot was free for it.</summary>
    public TimerChestInfo? rewardTimerChest;

    /// <summary>The row of "TimerChests" that was won.</summary>
    public string? rewardChestKey;
    public int starChestCount;
    public int mvpChestCount;
    public int bonusCupScore;
    public MatchResult matchResult;

    public void Read(Packet p)
    {
        exp = p.ReadInt32();
        level = p.ReadByte();
        rank = p.ReadInt32();
        score = p.ReadInt32();
        leagueID = p.ReadInt32();
        hasChest = p.ReadBool();
        rewardTimerChest = p.Read<TimerChestInfo>();
        rewardChestKey = p.ReadString();
        starChestCount = p.ReadInt32();
        mvpChestCount = p.ReadInt32();
        bonusCupScore = p.ReadInt32();
        matchResult = p.Read<MatchResult>();
    }

    public void Write(Packet p) => p
        .Write(exp).Write(level).Write(rank).Write(score).Write(leagueID)
        .Write(hasChest).Write(rewardTimerChest).Write(rewardChestKey)
        .Write(starChestCount).Write(mvpChestCount).Write(bonusCupScore).Write(matchResult);
}
