using System.Globalization;
using Strivora.Core.Tools;
using Strivora.Model.Accounts;
using Strivora.Model.Matches;

namespace Strivora.Model.Leagues;

/// <summary>The leagues from worst to best, and the rules of cups and season prizes.</summary>
public sealed class LeagueLadder
{
    /// <summary>The bonus bar gives a cup at this score.</summary>
    public const int BonusCupNeed = 100;

    public LeagueLadder(IReadOnlyList<LeagueSchema> rows, LeagueFixedValues fixedValues, IReadOnlyList<int> rankRewards)
    {
        FixedValues = fixedValues;
        RankRewards = rankRewards;

        // The first league also holds 0 cups, so every later threshold is one above the spans before it.
        List<League> leagues = [];
        var spans = 0;
        foreach (var (index, row) in rows.Index())
        {
            row.index = index;
            leagues.Add(new League(row, index == 0 ? 0 : spans + 1) { IsBestLeague = index == rows.Count - 1 });
            spans += row.cupCountForRise;
        }

        Leagues = leagues;
    }

    public IReadOnlyList<League> Leagues { get; }

    public LeagueFixedValues FixedValues { get; }

    /// <summary>The diamonds for the season's first ranks, rank 1 first.</summary>
    public IReadOnlyList<int> RankRewards { get; }

    /// <summary>Splits "silver2" into its name and number; a key without digits has the number 0.</summary>
    public static (string Name, int Number) SplitLeagueKey(string key)
    {
        var digits = key.AsSpan().IndexOfAnyInRange('0', '9');
        return digits < 0 ? (key, 0) : (key[..digits], int.Parse(key.AsSpan(digits), CultureInfo.InvariantCulture));
    }

    public League GetLeagueFromCupCount(int cupCount)
    {
        var index = Leagues.Count - 1;
        while (index > 0 && Leagues[index].minCupNeedCount > cupCount)
            index--;
        return Leagues[index];
    }

    /// <summary>Works out, without changing the account, what a ranked result does to its cups.</summary>
    public RankedOutcome AfterRankedMatch(Account account, MatchResult result)
    {
        var before = GetLeagueFromCupCount(account.score).leagueSchema;
        var bonus = account.bonusCupScore + before.BonusCupScore(result);
        var wonBonusCup = bonus >= BonusCupNeed;
        var cups = Saturating.Add(FixedValues.CupsAfter(account.score, result), wonBonusCup ? 1 : 0);
        var leagueRose = GetLeagueFromCupCount(cups).leagueSchema.index > before.index;
        return new RankedOutcome(cups, bonus % BonusCupNeed, wonBonusCup, leagueRose);
    }

    /// <summary>The diamonds that a rank earns at the season's end; none beyond the first ranks.</summary>
    public int? RankReward(int rank) => rank >= 1 && rank <= RankRewards.Count ? RankRewards[rank - 1] : null;

    public (int Gold, int Diamond) SeasonPrize(int cups, int lastRank)
    {
        var league = GetLeagueFromCupCount(cups).leagueSchema;
        return (league.goldPrize, league.gemPrize + (RankReward(lastRank) ?? 0));
    }
}
