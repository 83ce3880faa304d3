/*
 * Plays whole matches between bots from a seed and a level for each team, and judges them by the
 * summary that comes back.
 */
using Strivora.Model.Matches;
using Strivora.Testing.Matches;

namespace Strivora.Game.Tests.Match.Bots;

public sealed class BotMatchTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 4)]
    [InlineData(3, 7)]
    [InlineData(4, 10)]
    public void Six_bots_play_a_sound_match_that_its_seed_repeats(int seed, byte level)
    {
        var match = BotMatch.Play(seed, level, level);

        Assert.Empty(match.Faults);
        Assert.NotEmpty(match.Goals);
        Assert.InRange(match.LongestStuckSeconds, 0, 10);
        // Playing again with equal arguments exposes any influence on the match besides seed and
        // levels.
        Assert.Equal(match.Fingerprint, BotMatch.Play(seed, level, level).Fingerprint);
    }

    [Fact]
    public void The_top_level_beats_the_first_in_three_matches_of_four()
    {
        // Red plays at level 10 here. The seeds are fixed, and nine of twelve is the three
        // quarters asked for.
        var wins = Enumerable.Range(1, 12).Count(seed => BotMatch.Play(seed, 1, 10).Winner == TeamType.Red);

        Assert.InRange(wins, 9, 12);
    }
}
