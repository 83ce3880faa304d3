/*
 * Checks how cups map to leagues, how a ranked match changes them and what a season pays. All
 * tests share one small ladder whose numbers can be followed by hand.
 */
using Strivora.Core.Database;
using Strivora.Model.Accounts;
using Strivora.Model.Leagues;
using Strivora.Model.Matches;

namespace Strivora.Model.Tests.Leagues;

public sealed class LeagueLadderTests
{
    /// <summary>
    /// The spans make league 0 reach up to 10 cups, league 1 from 11 to 30, and league 2 everything
    /// from 31; the span of 0 in the last row sets no upper end.
    /// </summary>
    private readonly LeagueLadder ladder = new(
        [Row(span: 10, bonus: 20), Row(span: 20, bonus: 5), Row(span: 0, bonus: 0)],
        new LeagueFixedValues { winCup = 3, loseCup = -2 },
        rankRewards: [50, 20]);

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(10, 0)]
    [InlineData(11, 1)]
    [InlineData(30, 1)]
    [InlineData(31, 2)]
    public void A_league_begins_one_cup_above_the_spans_before_it(int cups, int index) =>
        Assert.Equal(index, ladder.GetLeagueFromCupCount(cups).leagueSchema.index);

    [Theory]
    [InlineData(1, 0, MatchResult.lose, 0, 0, false)]
    [InlineData(7, 79, MatchResult.win, 10, 99, false)]
    [InlineData(7, 90, MatchResult.win, 11, 10, true)]
    [InlineData(10, 80, MatchResult.win, 14, 0, true)]
    public void A_full_bonus_bar_gives_a_cup_that_counts_towards_the_rise(
        int cups, int bonus, MatchResult result, int cupsAfter, int bonusAfter, bool leagueRose)
    {
        // A loss at 1 cup stops at 0. With 7 cups and a bonus of 90, a win gives 10 cups and a
        // bonus of 110, which turns into one more cup and 10 left over: 11 cups, the first of
        // league 1. The bonus is that of the league before the match, so 10 cups still earn 20.
        var outcome = ladder.AfterRankedMatch(new Account { score = cups, bonusCupScore = bonus }, result);
        Assert.Equal((cupsAfter, bonusAfter, leagueRose), (outcome.Cups, outcome.BonusCupScore, outcome.LeagueRose));
    }

    [Theory]
    [InlineData(0, 7)]
    [InlineData(1, 57)]
    [InlineData(2, 27)]
    [InlineData(3, 7)]
    public void Only_the_first_ranks_add_to_the_season_prize(int rank, int diamonds) =>
        Assert.Equal(diamonds, ladder.SeasonPrize(cups: 0, rank).Diamond);

    /// <summary>
    /// Each row pays 7 gems, so a first rank gets 50 + 7, and ranks 0 and 3, which have no reward
    /// of their own, get just the 7.
    /// </summary>
    private static LeagueSchema Row(int span, int bonus) =>
        new() { cupCountForRise = span, bonusCupWinScore = bonus, gemPrize = 7 };
}
