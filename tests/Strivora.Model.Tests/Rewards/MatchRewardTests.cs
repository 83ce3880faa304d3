/*
 * Checks the rewards after a match, experience and stars, with rules built from small numbers in
 * each test.
 */
using Strivora.Model.Accounts;
using Strivora.Model.Matches;
using Strivora.Model.Rewards;

namespace Strivora.Model.Tests.Rewards;

public sealed class MatchRewardTests
{
    [Theory]
    [InlineData(2, 150, 49, 2, 199)]
    [InlineData(2, 150, 50, 3, 0)]
    [InlineData(2, 150, 310, 4, 10)]
    [InlineData(255, 12_000, 5000, 255, 12_849)]
    public void Experience_carries_over_into_the_next_levels(byte level, int exp, int gain, int newLevel, int newExp)
    {
        // A level needs 100 + 50 * level, so 200 at level 2 and 250 at level 3. A gain of 310 on
        // 150 makes 460, which pays for both and leaves 10 at level 4. Level 255 is the most a
        // byte holds, so experience stops at 12,849, one below the need.
        var rules = new ExperianceFixedValues { firstExpNeed = 100, expNeedIncrementPerLevel = 50 };
        var account = new Account { level = level, exp = exp };

        Assert.Equal(newLevel > level, rules.Add(account, gain));
        Assert.Equal((newLevel, newExp), ((int)account.level, account.exp));
    }

    [Fact]
    public void Stars_are_listed_for_what_was_earned_and_a_fun_match_has_no_promotion()
    {
        var rules = new StarCollectFixedValues { loseReward = 1, leagueUpBonus = 5, mvpBonus = 2, goalBonus = 3 };
        var mode = new ModeSchema { modeType = ModeSchema.ModeType.Fun, starBonusFactor = 2 };
        var own = new User { isMvp = true, goalCount = 2 };

        // The factor of 2 doubles each entry: 1 for the loss, 2 for the MVP, and 3 for each of two
        // goals, giving 2, 4 and 12. The league bonus is left out though leagueRose is true,
        // because the mode is Fun.
        var items = rules.Items(mode, MatchResult.lose, own, levelRose: false, leagueRose: true);

        Assert.Equal([("lose", 2), ("mvpBonus", 4), ("goalBonus", 12)], items);
    }
}
