/*
 * Drives the timers by a fake time source that stands still until Pass advances it, which makes
 * exact comparisons possible. Most tests use a TimerPro on a Clock of their own; one swaps the
 * source of the process-wide SharedClock, and SimpleTimer gets its readings straight from the
 * caller.
 */
using Microsoft.Extensions.Time.Testing;
using Strivora.Core.Serialization;
using Strivora.Core.Timing;

namespace Strivora.Core.Tests.Timing;

public class TimerTests
{
    private readonly FakeTimeProvider time = new();
    private readonly TimerPro timer;

    public TimerTests() => timer = new TimerPro(new Clock(time));

    [Fact]
    public void A_timer_runs_down_and_stays_done_until_it_is_taken_once()
    {
        Assert.Equal((false, 0, 0), (timer.Done(), timer.Progress, timer.GetRemaining(TimeType.Second)));

        timer.Set(TimeType.Second, 2).Start();
        Pass(1500);
        // 1500 of 2000 ms have passed, hence 0.75.
        Assert.Equal((false, 0.75f), (timer.Done(), timer.Progress));
        Assert.Equal((500, 1.5), (timer.GetRemaining(TimeType.Milisecond), timer.GetElapsed(TimeType.Second)));

        Pass(500);
        // The calls run from left to right: a plain Done leaves the timer due, while one: true
        // takes it and clears it, so the third is false.
        Assert.Equal((true, true, false), (timer.Done(), timer.Done(one: true), timer.Done()));
        Assert.False(timer.IsSet);
    }

    [Fact]
    public void A_timer_without_a_delay_is_due_at_once()
    {
        timer.Start();
        Assert.True(timer.Done());

        timer.Set(TimeType.Second, -3).Start();
        Assert.Equal((true, 1), (timer.Done(), timer.Progress));
    }

    /// <summary>
    /// Two minutes are 2 × 60,000 = 120,000 ms; the cast value 7 is taken as milliseconds. With 1
    /// of 2 units remaining, progress is 0.5.
    /// </summary>
    [Theory]
    [InlineData(TimeType.Minute, 120_000)]
    [InlineData(TimeType.Hour, 7_200_000)]
    [InlineData(TimeType.Day, 172_800_000)]
    [InlineData((TimeType)7, 2)]
    public void Units_convert_both_ways(TimeType unit, double milliseconds)
    {
        timer.Update(unit, delay: 2, remainingTime: 1);

        Assert.Equal((milliseconds, 2, 0.5f), (timer.triggerDelay, timer.GetDelay(unit), timer.Progress));
    }

    [Fact]
    public void A_pause_holds_the_trigger_and_the_schedule_and_sets_neither()
    {
        timer.Set(TimeType.Second, 1).Start();
        timer.Repeat(TimeType.Second, 1);
        Pass(400);
        timer.Pause();
        Pass(5000);
        // A second pause must not move the start of the first, or the 5000 ms in between would
        // count as running time and the 600 ms left would be gone.
        timer.Pause();
        Assert.False(timer.Done() || timer.Repeat(TimeType.Second, 1));

        timer.Continue();
        Assert.Equal(600, timer.GetRemaining(TimeType.Milisecond));
        Assert.Equal(timer.triggerTime, timer.repeatTime);

        timer.Stop();
        timer.Pause();
        Pass(100);
        timer.Continue();
        // -1 marks a time that is not set. Shifting it by the 100 ms pause would turn it into 99,
        // which reads as a real time.
        Assert.Equal((-1, -1), (timer.triggerTime, timer.repeatTime));
    }

    [Fact]
    public void Repeating_fires_strictly_after_its_time_and_never_catches_up()
    {
        int[] steps = [0, 100, 1, 1000, 9000, 0];

        // The query is lazy: the clock moves only while the assertion walks it, so enumerate it
        // once. The first call sets the schedule to 100; at 100 nothing fires, at 101 it does and
        // the next time is 1101, again not yet passed at 1101. The 9000 ms gap gives one firing,
        // not nine.
        var fired = steps.Select(step =>
        {
            Pass(step);
            return timer.Repeat(TimeType.Milisecond, delay: 100, interval: 1000);
        });

        Assert.Equal([false, false, true, false, true, false], fired);
    }

    [Fact]
    public void A_timer_that_travels_moves_to_the_readers_clock()
    {
        var written = new Packet().Write(5000d).Write(6000d).Write(3000d).Write(-1d).Write(4500d);
        Pass(9000 - Clock.StartMilliseconds);

        // The first number is the writer's clock, 5000, and the reader's is 9000, so set times
        // move by 4000 while the delay and the -1 stay. What remains is 10,000 − 8500 = 1500.
        timer.Read(written);

        Assert.Equal(1500, timer.GetRemaining(TimeType.Milisecond));
        Assert.Equal(
            new Packet().Write(9000d).Write(10_000d).Write(3000d).Write(-1d).Write(8500d).Encode(),
            Packet.Serialize(timer));
    }

    [Fact]
    public void The_shared_clock_follows_its_source_but_not_the_date()
    {
        SharedClock.Use(time);
        var shared = new TimerPro();
        shared.Update(TimeType.Second, 2);

        Pass(500);
        // A clock built on local time would jump by three hours here.
        time.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(3), null, null));

        Assert.Equal((1500, 1.5), (TimerPro.timeMiliseconds, shared.GetRemaining(TimeType.Second)));
        // The source is static, so later tests would otherwise read the fake one.
        SharedClock.Use(TimeProvider.System);
    }

    [Fact]
    public void A_simple_timer_repeats_on_the_callers_clock()
    {
        var simple = new SimpleTimer();
        double[] readings = [0, 9, 10, 35, 44];
        Assert.False(simple.Done(100));

        // Here reaching the time is enough: 10 fires. The next time counts from the reading, so 35
        // leads to 45 and 44 is too early.
        Assert.Equal([false, false, true, true, false], readings.Select(now => simple.Repeat(now, 10)));

        simple.Stop();
        Assert.True(simple.Repeat(5, 0));
    }

    private void Pass(double milliseconds) => time.Advance(TimeSpan.FromMilliseconds(milliseconds));
}
