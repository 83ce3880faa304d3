/*
 * Checks how a skeleton poses a vector drawing and how its track passes from clip to clip. The
 * drawing tests put a graphic on the inherited canvas, step the host and then read pixels or count
 * the frames that changed. The track tests draw nothing and advance a bare track by hand. The
 * static figure is shared, while the track and the completion count start fresh for each test,
 * since xUnit builds a new instance for every one.
 */
using Strivora.Engine.Animation;
using Strivora.Engine.Drawing;
using Strivora.Engine.Maths;
using Strivora.Engine.Tests.Ui;
using Strivora.Engine.Timing;
using Strivora.Engine.Ui;

namespace Strivora.Engine.Tests.Animation;

public sealed class SkeletonTests : CanvasTest
{
    private static readonly Skeleton Figure = new(
        Drawing("""
            <rect x="-50" y="40" width="20" height="10" fill="#0f0"/>
            <g id="body"><rect x="-10" y="-10" width="20" height="20" fill="#00f"/></g>
            <g id="arm"><rect x="10" y="-5" width="30" height="10" fill="#f00"/></g>
            """),
        new Rig().Bone("body", Vector2.Zero).Bone("arm", new Vector2(10, 0), parent: "body")
            .Clip("idle", new SkeletonClip(1))
            .Clip("wave", new SkeletonClip(0.5f).MoveX("body", 0, 20).Rotate("arm", 0, -45, -90)));

    private readonly SkeletonTrack track = new(Figure);
    private int completions;

    [Fact]
    public void A_bone_turns_about_its_pivot_and_moves_with_its_parent_while_unnamed_parts_stand_still()
    {
        var graphic = new SkeletonGraphic(Figure);
        Root.Add(Filling(new SolidGraphic()), At(0, 0, 200, 200, graphic));
        AssertPixels((100, 100, Blue), (170, 100, Red), (20, 10, Green));

        // Wave lasts half a second, so after one second its last pose is being held: the body
        // stands 20 units, or 40 pixels, to the right, and the arm points up from its pivot, now
        // at x 160.
        graphic.Track.Set("wave");
        Host.Run(1);
        AssertPixels((100, 100, Color.White), (130, 100, Blue), (160, 150, Red), (20, 10, Green));
    }

    [Theory]
    [InlineData(null, 59)]
    [InlineData(10f, 9)]
    public void A_clip_with_a_pose_rate_holds_each_pose_and_draws_nothing_until_the_next(float? rate, int drawn)
    {
        Root.Add(At(0, 0, 200, 200, Swaying(rate)));

        Assert.Equal(drawn, FramesDrawn(59));
    }

    [Fact]
    public void A_figure_and_a_pulse_on_one_beat_take_their_poses_in_the_same_frames()
    {
        var badge = At(300, 0, 50, 50, new SolidGraphic());
        Root.Add(At(0, 0, 200, 200, Swaying(GameTime.GentleRate)), badge);

        // The pulse starts an odd number of frames after the figure, and still keeps its beat.
        Host.Step(7);
        var pulse = new Clip(1.1f) { Loops = true, PosesPerSecond = GameTime.GentleRate }
            .Scale(badge, Curve.Through(1, 1.2f, 1));
        badge.Attach(new Animator { Default = "pulse" }.On("pulse", pulse));

        // Poses taken on alternate frames would bring the count near 60; shared frames keep it
        // near 30.
        Assert.InRange(FramesDrawn(60), 29, 31);
    }

    private static SkeletonGraphic Swaying(float? rate)
    {
        var swaying = new Skeleton(
            Figure.Drawing,
            new Rig().Bone("body", Vector2.Zero)
                .Clip("sway", new SkeletonClip(1) { PosesPerSecond = rate }.MoveX("body", 0, 50)));
        var graphic = new SkeletonGraphic(swaying);
        graphic.Track.Set("sway", loop: true);
        return graphic;
    }

    private int FramesDrawn(int steps)
    {
        using var window = Surface.ForProcessor((int)Host.Runtime.ScreenSize.X, (int)Host.Runtime.ScreenSize.Y);
        // Draw the window whole first, so that the count takes in only what the later steps
        // change.
        Host.Runtime.Draw(window);

        var frames = 0;
        for (var i = 0; i < steps; i++)
        {
            Host.Step();
            frames += Host.Runtime.DrawChanges(window).IsEmpty ? 0 : 1;
        }

        return frames;
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(0.5f, 3.5f)]
    public void A_clip_queued_behind_a_loop_waits_for_the_end_of_the_pass_and_its_delay(float delay, float start)
    {
        track.Set("idle", loop: true, () => completions++);
        track.Advance(2.25f);
        track.Queue("wave", delay: delay);

        // Without a delay, 2.25 seconds lie in the third pass, which ends at 3, so the checks fall
        // at 2.95 and 3.05. A delay of 0.5 moves them to 3.45 and 3.55, and the loop must still
        // have counted only three passes.
        track.Advance(start - 2.25f - 0.05f);
        Assert.Equal("idle", track.Current);
        track.Advance(0.1f);
        Assert.Equal(("wave", 3), (track.Current, completions));
    }

    [Fact]
    public void A_queue_on_an_idle_track_starts_at_once_and_each_clip_completes_once()
    {
        track.Queue("wave", completed: () => completions++);
        // Adding 1 for one clip and 10 for the other tells them apart: 11 means one completion of
        // each, where a second one of idle would give 21.
        track.Queue("idle", completed: () => completions += 10);
        Assert.Equal("wave", track.Current);

        track.Advance(5);
        track.Advance(5);
        Assert.Equal(("idle", 11), (track.Current, completions));
    }

    [Fact]
    public void A_clip_set_by_a_completion_replaces_the_queue()
    {
        track.Set("idle", completed: () => track.Set("wave", loop: true));
        track.Queue("idle");
        track.Advance(1);
        // Three seconds cover six passes of wave, so a queued idle that had survived would have
        // taken over by now.
        track.Advance(3);

        Assert.Equal("wave", track.Current);
    }
}
