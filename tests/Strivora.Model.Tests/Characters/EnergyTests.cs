/*
 * Checks how energy is spent on matches and comes back by time, diamonds or adverts. The rules
 * object is built here with round numbers, and the current time is passed into the calls, so no
 * test depends on the clock or the shipped tables.
 */
using Strivora.Model.Accounts;
using Strivora.Model.Characters;

namespace Strivora.Model.Tests.Characters;

public sealed class EnergyTests
{
    private static readonly DateTime Now = Shipped.Noon;

    /// <summary>
    /// Three matches played equals freeMatchCount, so this account has to pay for its next one.
    /// </summary>
    private readonly Account account = new() { totalMatch = 3 };
    /// <summary>
    /// Intervals are in seconds: 20 energy comes back every 10 minutes, and adverts after an hour.
    /// </summary>
    private readonly EnergyFixedValues rules = new()
    {
        increaseCount = 20,
        diammondCount = 3,
        reloadEnergyInterval = 600,
        reloadAdInterval = 3600,
        maxEnergy = 100,
        maxAd = 2,
        freeMatchCount = 3,
    };

    [Theory]
    [InlineData(10, 25, 50, 5)]
    [InlineData(90, 25, 100, 5)]
    [InlineData(10, 9, 10, 9)]
    [InlineData(10, -30, 10, -30)]
    [InlineData(100, 25, 100, 25)]
    [InlineData(0, 500_000_003, 100, 3)]
    public void Energy_returns_by_whole_intervals_and_the_rest_carries_on(
        byte energy, int minutesPassed, int expected, int minutesCarried)
    {
        // After 25 minutes two intervals are paid, 10 + 40 = 50, and 5 minutes carry on. A time in
        // the future and a full character leave the timestamp alone. The longest case is more
        // seconds than an int holds, and must still stop at 100.
        var character = new CharacterInfo { energy = energy, lastEnergyUpdate = Now.AddMinutes(-minutesPassed) };

        rules.Refill(character, Now);

        Assert.Equal(expected, character.energy);
        Assert.Equal(Now.AddMinutes(-minutesCarried), character.lastEnergyUpdate);
    }

    [Fact]
    public void The_first_matches_are_free_and_the_first_paid_one_starts_the_clock()
    {
        var character = new CharacterInfo { energy = 100, lastEnergyUpdate = Now.AddDays(-4) };
        Assert.True(rules.TryPayMatch(new Account { totalMatch = 2 }, character, Now));
        Assert.Equal(100, character.energy);

        Assert.True(rules.TryPayMatch(account, character, Now));
        // The old timestamp lies four days back. A full 600 seconds to wait shows that the first
        // payment set it to now; otherwise the spent energy would return at once.
        Assert.Equal((80, 600), ((int)character.energy, rules.SecondsToRefill(character, Now)));

        // One short of the price of 20: the match is refused and nothing is taken.
        character.energy = 19;
        Assert.False(rules.TryPayMatch(account, character, Now));
        Assert.Equal(19, character.energy);
    }

    [Theory]
    [InlineData(50, 6, true, 0)]
    [InlineData(50, 5, false, 5)]
    [InlineData(99, 0, true, 0)]
    [InlineData(100, 9, false, 9)]
    public void A_fill_costs_by_the_whole_steps_missing(byte energy, int diamonds, bool isFilled, int diamondsLeft)
    {
        // From 50 there are two whole steps of 20 missing, at 3 diamonds each, so 6. From 99 no
        // whole step is missing and the fill is free. A full character is refused and keeps the
        // diamonds.
        var character = new CharacterInfo { energy = energy };
        account.diamond = diamonds;

        Assert.Equal(isFilled, rules.TryFill(account, character));
        Assert.Equal((isFilled ? 100 : energy, diamondsLeft), ((int)character.energy, account.diamond));
    }

    [Fact]
    public void Advert_refills_run_out_and_return_after_their_interval()
    {
        var character = new CharacterInfo { energy = 95, leftAdForEnergy = 1, lastEnergyUpdate = Now };
        account.lastAdUpdate = Now;

        Assert.True(rules.TryRefillByAdvert(character, Now));
        Assert.Equal(100, character.energy);
        Assert.False(rules.TryRefillByAdvert(character, Now));
        // One minute short of the hour restores nothing. At the full hour the count goes back to
        // its maximum of 2, not up by one.
        Assert.False(rules.RestoreAdverts(account, [character], Now.AddMinutes(59)));
        Assert.True(rules.RestoreAdverts(account, [character], Now.AddMinutes(60)));
        Assert.Equal(2, character.leftAdForEnergy);
    }
}
