/*
 * Plays clips on an Animator and reads their effect from two fields: events collects what the clip
 * events report, and value holds what the ramp track last wrote. Host moves the frames on, so
 * playback advances only when a test steps or runs it.
 */
using Strivora.Engine.Animation;
using Strivora.Engine.Maths;
using Strivora.Engine.Scenes;
using Strivora.Engine.Tests.Ui;

namespace Strivora.Engine.Tests.Animation;

public sealed class AnimatorTests : CanvasTest
{
    private readonly List<string> events = [];
    /// <summary>
    /// Starts outside the ramp's 0 to 1, so that a written 0 can be told from no write.
    /// </summary>
    private float value = -1;

    [Fact]
    public void A_clip_starts_at_once_runs_before_the_late_steps_and_holds_its_end()
    {
        var watcher = new LateWatcher(() => value);
        var animator = new Animator().On("open", Ramp(new Clip(1)).At(1, () => events.Add("end")));
        // The watcher is added first, yet must see this frame's value, since it reads in the late
        // step.
        Root.With(watcher, animator);

        animator.Trigger("open");
        Assert.Equal(0, value);
        animator.Speed = 2;
        Host.Step(15);
        // 15 frames are a quarter second, doubled by the speed; the tolerance covers about one
        // frame.
        Assert.Equal(0.5f, value, 0.04f);
        Assert.Equal(value, watcher.Seen);

        Host.Run(1);
        Assert.Equal((1, "end"), (value, Assert.Single(events)));
        Assert.True(animator.NormalizedTime >= 1);
        animator.Trigger("open");
        Assert.Equal(0, animator.NormalizedTime);
    }

    [Fact]
    public void A_loop_fires_its_events_in_every_pass_and_a_one_shot_returns_to_it()
    {
        var animator = Root.Attach(new Animator { Default = "idle" }
            .On("idle", new Clip(0.5f) { Loops = true }.At(0.9f, () => events.Add("b")).At(0, () => events.Add("a")))
            .On("shoot", new Clip(0.2f) { Then = "idle" }));
        Host.Run(1.2);
        // Events fall at 0, 0.45, 0.5, 0.95 and 1.0 s, ordered by time although b was registered
        // first.
        Assert.Equal("ababa", string.Concat(events));

        animator.Trigger("shoot");
        animator.Trigger("unknown");
        Assert.Equal("shoot", animator.Current);
        Host.Run(0.3);
        Assert.Equal("idle", animator.Current);
    }

    [Fact]
    public void A_disabled_animator_stands_still_and_a_rebind_brings_back_the_first_pose()
    {
        var animator = Root.Attach(new Animator().On("open", Ramp(new Clip(1))));
        animator.Trigger("open");
        Host.Run(0.5);
        animator.Enabled = false;
        Host.Run(1);
        Assert.Equal(0.5f, value, 0.04f);

        // The first pose is written at once, even while the animator is disabled.
        animator.Rebind();
        Assert.Equal(0, value);
    }

    private Clip Ramp(Clip clip) => clip.Track(Curve.Linear, written => value = written);

    private sealed class LateWatcher(Func<float> read) : Component
    {
        public float Seen { get; private set; }

        protected override void OnLateFrame() => Seen = read();
    }
}
