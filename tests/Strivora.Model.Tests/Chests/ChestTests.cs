/*
 * Checks the chest arithmetic: the price of opening early, allowances that refill over time, and
 * the items collected towards an opening. Times are fixed offsets from one moment, which the tests
 * pass in.
 */
using Strivora.Model.Chests;

namespace Strivora.Model.Tests.Chests;

public sealed class ChestTests
{
    private static readonly DateTime Now = Shipped.Noon;

    [Theory]
    [InlineData(730, 19)]
    [InlineData(0.5, 1)]
    [InlineData(0, 0)]
    [InlineData(-90, 0)]
    public void Opening_early_costs_by_the_minutes_begun(double secondsLeft, int price)
    {
        // 730 seconds are 13 minutes begun, and 13 * 1.5 = 19.5 is cut to 19. Half a second costs
        // one minute, 1.5 cut to 1, and time that has run out costs nothing.
        var values = new ChestFixedValues { costPerMinuteAsGem = 1.5f };
        Assert.Equal(price, values.OpenNowPrice(TimeSpan.FromSeconds(secondsLeft)));
    }

    [Theory]
    [InlineData(0, 150, 2, 30)]
    [InlineData(0, 60, 1, 60)]
    [InlineData(0, 59, 0, 1)]
    [InlineData(3, 204, 3, 36)]
    [InlineData(1, -10, 1, 70)]
    public void An_allowance_refills_by_whole_periods(int value, int minutesPassed, int expected, int minutesToNext)
    {
        // From 0, 150 minutes give two periods and leave 30 to the next. A full allowance gains
        // nothing but its periods run on: 204 minutes are 24 into the fourth, so 36 remain. A
        // start 10 minutes ahead makes the wait 70.
        var allowance = new TakeableValue(maxValue: 3, incrementValue: 1, periotMin: 60)
        {
            Value = value,
            lastTakeTime = Now.AddMinutes(-minutesPassed),
        };

        allowance.Refresh(Now);

        Assert.Equal(expected, allowance.Value);
        Assert.Equal(minutesToNext, allowance.RemainingTime(Now).TotalMinutes, precision: 3);
    }

    [Fact]
    public void Collecting_stops_at_the_allowance_and_at_five_openings()
    {
        var schema = new CollectChestSchema
        {
            needItemCount = 10,
            takeableValueLimit = 30,
            takeableValueIncrement = 30,
            takeableValuePeriotMin = 60,
        };
        var chest = new CollectChestInfo(1, schema, Now);
        Assert.False(chest.TryOpen(schema));

        // Of the 45 items only the 30 in the allowance are taken.
        chest.CollectItems(schema, 45, Now);
        Assert.Equal(30, chest.count);

        // An hour later the allowance is back at 30, but 30 + 30 stops at 50, the items for five
        // openings. One opening takes 10, which leaves 40.
        chest.CollectItems(schema, 45, Now.AddHours(1));
        Assert.True(chest.TryOpen(schema));
        Assert.Equal(40, chest.count);
    }
}
