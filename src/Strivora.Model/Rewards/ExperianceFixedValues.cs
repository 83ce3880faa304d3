using Strivora.Core.Tools;
using Strivora.Model.Accounts;
using Strivora.Model.Matches;

namespace Strivora.Model.Rewards;

/// <summary>The row of "ExperianceFixedValues": what a match teaches, and what a level needs.</summary>
public sealed class ExperianceFixedValues
{
    public int winReward;
    public int loseReward;
    public int drawReward;
    public int mvpBonus;
    public int firstExpNeed;
    public int expNeedIncrementPerLevel;

    /// <summary>The experience that leads from a level to the next.</summary>
    public int Need(int level) => firstExpNeed + expNeedIncrementPerLevel * level;

    /// <summary>The experience of one match, item by item under its text key.</summary>
    public List<(string Key, int Value)> Items(ModeSchema mode, MatchResult result, User own)
    {
        var factor = mode.expBonusFactor;
        List<(string, int)> items = [(result.ToString(), result.Choose(winReward, loseReward, drawReward) * factor)];
        if (own.isMvp)
            items.Add((nameof(mvpBonus), mvpBonus * factor));
        return items;
    }

    public int Total(ModeSchema mode, MatchResult result, User own) => Items(mode, result, own).Sum(item => item.Value);

    /// <summary>Adds experience to an account, and tells whether its level rose.</summary>
    public bool Add(Account account, int gain)
    {
        if (gain <= 0)
            return false;

        var oldLevel = account.level;
        account.exp = Saturating.Add(account.exp, gain);
        while (account.level < byte.MaxValue && account.exp >= Need(account.level))
        {
            account.exp -= Need(account.level);
            account.level++;
        }

        // The last level that the wire can carry has no next one, so its bar stops just short of full.
        account.exp = Math.Min(account.exp, Need(account.level) - 1);
        return account.level > oldLevel;
    }
}
