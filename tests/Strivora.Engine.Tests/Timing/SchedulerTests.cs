/*
 * Checks delayed calls, repeating calls, routines and physics steps against a clock that only the
 * tests move. The host advances by 60 frames for each second of game time, and the Counter
 * component owns the scheduled work and counts what reaches it. Results are compared in calls or
 * frame numbers, so they don't depend on the machine's speed.
 */
using Strivora.Engine.Hosting;
using Strivora.Engine.Scenes;
using Strivora.Engine.Timing;

namespace Strivora.Engine.Tests.Timing;

public sealed class SchedulerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    /// <summary>
    /// Initialisers run from top to bottom, so this has to stay below the host whose stage it
    /// joins.
    /// </summary>
    private readonly Counter owner = Stage.Add(new Node("owner")).Attach(new Counter());

    public void Dispose() => host.Dispose();

    [Fact]
    public void Delayed_calls_are_never_immediate_follow_game_time_and_can_be_cancelled_by_name()
    {
        // Calls go on even though their owner is disabled.
        owner.Enabled = false;
        owner.CallLater(owner.Count, 0, "now");
        owner.CallLater(owner.Count, 1, "later");
        owner.CallRepeatedly(owner.Count, 2, 1, "again");
        Assert.Equal(0, owner.calls);

        GameTime.Scale = 0;
        host.Run(5);
        // With game time standing still, only the call without a delay comes.
        Assert.Equal(1, owner.calls);
        Assert.True(owner.IsCallPending("later"));

        GameTime.Scale = 1;
        owner.CancelCalls("later");
        host.Run(4.5);
        // To the first call are added those at 2, 3 and 4 s. The one at 1 s was cancelled.
        Assert.Equal(4, owner.calls);
    }

    [Fact]
    public void A_call_made_by_a_call_waits_for_the_next_frame_even_with_no_delay()
    {
        List<int> frames = [];
        owner.CallLater(First, 0, "first");

        host.Step(3);

        Assert.Equal(2, frames.Count);
        Assert.Equal(frames[0] + 1, frames[1]);

        void First()
        {
            frames.Add(GameTime.Frame);
            owner.CallLater(() => frames.Add(GameTime.Frame), 0, "second");
        }
    }

    [Fact]
    public void A_repeating_call_keeps_its_schedule_when_frames_do_not_divide_its_interval()
    {
        // 0.11 s is 6.6 frames: timed again from the frame that ran it, each repeat would come 7 frames later.
        owner.CallRepeatedly(owner.Count, 0.11f, 0.11f, "tick");

        host.Run(60);

        // 60 / 0.11 gives 545 calls, while a drift to 7 frames each would give only 514.
        Assert.InRange(owner.calls, 544, 546);
    }

    [Fact]
    public void A_repeating_call_that_fell_behind_a_long_frame_comes_once_and_does_not_catch_up()
    {
        owner.CallRepeatedly(owner.Count, 0, 0.05f, "tick");
        host.Run(1);
        owner.calls = 0;

        // The jump of 2 s spans 40 intervals.
        host.Clock.Advance(TimeSpan.FromSeconds(2));
        host.Step(13);

        // After the long frame the call keeps its beat of three frames, rather than coming in every frame until it
        // has made up the time.
        Assert.InRange(owner.calls, 4, 7);
    }

    [Fact]
    public void A_routine_begins_at_once_waits_as_it_asks_and_ends_with_its_owner()
    {
        List<int> frames = [];
        var first = GameTime.Frame;
        var routine = owner.StartRoutine(Steps());

        host.Run(1);
        owner.Node.Destroy();
        host.Run(5);

        // The routine first runs inside StartRoutine, in frame 0. NextFrame leads to frame 1 and
        // EndOfFrame stays in it. 0.51 s is 30.6 frames, so the next entry comes 31 frames later,
        // in frame 32. The owner is destroyed after 1 s, before the wait of 2 s is over, so there
        // is no fifth entry.
        Assert.Equal([0, 1, 1, 32], frames.Select(frame => frame - first));
        Assert.False(routine.IsRunning);

        IEnumerator<Wait> Steps()
        {
            frames.Add(GameTime.Frame);
            yield return Wait.NextFrame;
            frames.Add(GameTime.Frame);
            yield return Wait.EndOfFrame;
            frames.Add(GameTime.Frame);
            yield return Wait.Seconds(0.51f);
            frames.Add(GameTime.Frame);
            yield return Wait.Seconds(2);
            frames.Add(GameTime.Frame);
        }
    }

    [Fact]
    public void A_routine_started_at_the_end_of_a_frame_waits_for_the_end_of_the_next_one()
    {
        List<int> frames = [];
        owner.StartRoutine(Starter());

        host.Step(3);

        Assert.Equal(2, frames.Count);
        Assert.Equal(frames[0] + 1, frames[1]);

        IEnumerator<Wait> Starter()
        {
            // This brings the start of the second routine into the end-of-frame phase, where its
            // own wait for the end of a frame must not be met at once.
            yield return Wait.EndOfFrame;
            owner.StartRoutine(Started());
        }

        IEnumerator<Wait> Started()
        {
            frames.Add(GameTime.Frame);
            yield return Wait.EndOfFrame;
            frames.Add(GameTime.Frame);
        }
    }

    [Fact]
    public void Physics_steps_keep_their_own_pace_and_do_not_burst_after_a_stall()
    {
        host.Run(2);
        // At 50 steps a second, 2 s make 100, give or take one at the edges.
        Assert.InRange(owner.steps, 99, 101);

        owner.steps = 0;
        host.Clock.Advance(TimeSpan.FromHours(1));
        host.Step();
        // An hour would be 180,000 steps, but a single frame may run only a few of them.
        Assert.InRange(owner.steps, 1, 13);
    }

    private sealed class Counter : Component
    {
        public int calls;
        public int steps;

        public void Count() => calls++;

        protected override void OnPhysicsStep() => steps++;
    }
}
