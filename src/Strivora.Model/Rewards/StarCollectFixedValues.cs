/*
 * Lists the stars a match earns, one entry per reason, and sums them. Total adds up the same list
 * that Items returns, so the sum cannot drift from the items.
 */
using Strivora.Model.Matches;

namespace Strivora.Model.Rewards;

/// <summary>The row of "StarCollectFixedValues": the stars that a match puts into the star chest.</summary>
public sealed class StarCollectFixedValues
{
    public int winReward;
    public int loseReward;
    public int drawReward;
    public int levelUpBonus;
    public int leagueUpBonus;
    public int mvpBonus;
    public int goalBonus;
    public int assistBonus;

    /// <summary>The stars of one match, item by item under their text keys.</summary>
    public List<(string Key, int Value)> Items(
        ModeSchema mode, MatchResult result, User own, bool levelRose, bool leagueRose)
    {
        List<(string, int)> items = [];
        // The result entry is added even when its reward is 0, so the list is never empty.
        Add(true, result.ToString(), result.Choose(winReward, loseReward, drawReward));
        Add(levelRose, nameof(levelUpBonus), levelUpBonus);
        // A league rise counts only in a ranked mode.
        Add(leagueRose && mode.IsRanked, nameof(leagueUpBonus), leagueUpBonus);
        Add(own.isMvp, nameof(mvpBonus), mvpBonus);
        // With a goalBonus of 2, three goals and a starBonusFactor of 2, the entry is 2 * 3 * 2 =
        // 12.
        Add(own.goalCount > 0, nameof(goalBonus), goalBonus * own.goalCount);
        Add(own.assistCount > 0, nameof(assistBonus), assistBonus * own.assistCount);
        return items;

        void Add(bool isEarned, string key, int stars)
        {
            if (isEarned)
                items.Add((key, stars * mode.starBonusFactor));
        }
    }

    public int Total(ModeSchema mode, MatchResult result, User own, bool levelRose, bool leagueRose) =>
        Items(mode, result, own, levelRose, leagueRose).Sum(item => item.Value);
}
