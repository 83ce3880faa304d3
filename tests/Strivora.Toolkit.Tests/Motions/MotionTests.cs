/*
 * Checks the motions that change a node's scale, position, angles, colour or opacity over time,
 * together with their events, links and triggers. Each test puts motions on nodes, starts them by
 * Play, playOnStart or a trigger, and advances the host by frames or seconds. Unless a test sets a
 * duration, a run takes one second, that is 60 frames, and the expected values are worked out from
 * that. Events made by At write into the fixture's Heard list, which shows their order and number.
 */
using Strivora.Engine.World;
using Strivora.Toolkit.Motions;
using static Strivora.Toolkit.Motions.TransformMotion;

namespace Strivora.Toolkit.Tests.Motions;

public sealed class MotionTests : StageFixture
{
    [Fact]
    public void A_run_takes_its_first_step_at_once_ignores_a_second_start_and_ends_a_step_after_arriving()
    {
        var motion = Add(new ScaleMotion { targetPoint = new Vector3(60), onEvents = [At(0, "begun"), At(1, "done")] });
        Host.Step();
        Assert.Equal(Vector3.One, motion.Node.LocalScale);

        // Play takes the first step itself, so the event at progress 0 is heard before any frame.
        // With the 29 steps below that makes 30 of 60 frames, and the scale is 30 of 60. Had the
        // second Play restarted the run, the scale would be back near its start.
        motion.Play();
        Assert.Equal(["begun"], Heard);
        Host.Step(29);
        motion.Play();
        Assert.Equal(30, motion.Node.LocalScale.X, tolerance: 0.01);

        Host.RunUntil(() => Heard.Count == 2);
        // On the frame of arrival the motion still counts as playing; the flag falls one step
        // later.
        Assert.Equal((60, true), (motion.Node.LocalScale.X, motion.IsPlay));
        Host.Step();
        Assert.False(motion.IsPlay);
    }

    [Fact]
    public void A_loop_fires_its_events_in_every_run_and_a_pause_holds_it()
    {
        var motion = Add(new MotionBase { playOnStart = true, loop = true, onEvents = [At(0.5, "half")] });
        // Runs of one second pass the half mark at 0.5 and 1.5, so two events are heard before the
        // pause.
        Host.Run(2);
        motion.Pause();
        Host.Run(5);
        Assert.Equal(2, Heard.Count);

        // The argument holds the motion for one more second. Of the two seconds below only one is
        // played, which passes the half mark once; without the wait it would be passed twice.
        motion.Continue(1);
        Host.Run(2);
        Assert.Equal(3, Heard.Count);
    }

    [Fact]
    public void A_start_delay_cannot_be_stopped_and_a_stopped_fade_stays_where_it_is()
    {
        var group = new VisibilityGroup();
        var fade = new AlphaMotion { startDelay = 1 };
        Root.Add(Rectangle(10, 10, group, new Image(), fade));

        fade.Play();
        // Stop comes during the delay and has no effect: the fade still begins at 1 second. At 0.9
        // + 0.6 = 1.5 it is halfway, and there the second Stop leaves the opacity.
        fade.Stop();
        Host.Run(0.9);
        Assert.Equal((false, 1), (fade.IsPlay, group.Opacity));

        Host.Run(0.6);
        fade.Stop();
        Host.Run(1);
        Assert.Equal(0.5f, group.Opacity, tolerance: 0.04);
    }

    [Fact]
    public void Links_fire_at_their_progress_and_triggers_by_name_or_later()
    {
        var linked = Add(new MotionBase { motionName = "linked", onEvents = [At(0, "linked")] });
        var owner = Add(new MotionBase
        {
            motionName = "owner",
            connectedMotions = [new(), new() { motion = linked, progress = 0.5f, delay = 2 }],
        });
        // The empty entries here and in connectedMotions must be passed over without harm.
        var trigger = Add(new MotionTrigger { triggers = [new(), linked, owner] });

        trigger.Trigger("unknown");
        trigger.Trigger("owner");
        // The link fires at progress 0.5 and then waits 2 seconds, so the linked motion starts at
        // about 2.5: not yet at 2.4, but well before 4.4.
        Host.Run(2.4);
        Assert.Empty(Heard);
        Host.Run(2);
        Assert.Equal(["linked"], Heard);

        // A number instead of a name starts the entries after that delay, and even a delay of 0
        // waits for the next step. The linked motion must have been started directly, since its
        // link would take over two seconds.
        trigger.Trigger(0);
        Assert.False(owner.IsPlay);
        Host.Step();
        Assert.True(owner.IsPlay && linked.IsPlay);
    }

    [Fact]
    public void A_motion_of_no_duration_waits_while_time_stands_still()
    {
        GameTime.Scale = 0;
        Host.Step();
        var motion = Add(new ScaleMotion { playOnStart = true, duration = 0, targetPoint = new Vector3(2) });
        // A step in which no time passes must not finish the motion, even though its duration is
        // 0.
        Host.Step();
        Assert.Equal(0, motion.progress);

        GameTime.Scale = 1;
        Host.Step();
        Assert.Equal(new Vector3(2), motion.Node.LocalScale);
    }

    [Fact]
    public void An_additive_move_adds_up_in_anchored_units_and_bends_along_its_curve()
    {
        var motion = Add(new PositionMotion
        {
            motionType = MotionType.Additive,
            additivePoint = new Vector3(0, 10, 0),
            progressXCurve = Curve.Lines((0, 0), (0.5f, 1), (1, 0)),
            progressXFactor = 4,
        });
        motion.Node.Rect.Pin(Vector2.One);

        motion.Play();
        Host.Run(2);
        // The first run leaves y at 10 and x at 0, because the curve returns to 0. Play and 29
        // steps bring the second run to its middle: y is 10 + 5 = 15, and x is the curve's peak of
        // 1 times the factor 4.
        motion.Play();
        Host.Step(29);

        AssertNear(new Vector2(4, 15), motion.Node.Rect.AnchoredPosition);
    }

    [Fact]
    public void A_motion_follows_a_moving_node_and_without_one_keeps_its_value()
    {
        var target = Root.AddChild(Rectangle(10, 10));
        var chase = new PositionMotion { spaceType = SpaceType.World, targetTransform = target };
        // Only the first motion has a target node. The other two run on the same node and must
        // leave its values alone; an angle of 400 would also reveal any wrapping to 40.
        TransformMotion[] motions = [chase, new RotateMotion(), new ScaleMotion()];
        var node = Root.AddChild(Rectangle(10, 10, motions));
        (node.LocalAngles, node.LocalScale) = (new Vector3(0, 0, 400), new Vector3(3));
        foreach (var motion in motions)
        {
            motion.motionType = MotionType.TargetTransform;
            motion.Play();
        }

        Host.Run(0.5);
        // The target moves in mid-run, so the motion has to read its position again instead of
        // keeping the one from the start.
        target.Position = new Vector3(100, 200, 0);
        Host.Run(1);

        AssertNear(new Vector2(100, 200), node.Position.AsVector2());
        Assert.Equal((400, 3), (node.LocalAngles.Z, node.LocalScale.X));
    }

    [Fact]
    public void Colour_and_alpha_motions_reach_graphics_and_sprites_alike()
    {
        var (image, sprite) = (Add(new Image()), Add(new WorldSprite()));
        List<Node> targets = [image.Node, sprite.Node];
        Add(new ColorMotion { playOnStart = true, gameObjects = targets, targetColor = Color.Black });
        Add(new AlphaMotion { playOnStart = true, gameObjects = targets, startAlpha = 1, targetAlpha = 0.25f });

        Host.Run(1.1);

        // An image keeps its opacity apart from its colour, while a sprite carries it in the
        // colour's alpha. Neither motion may overwrite what the other has set.
        Assert.Equal((Color.Black, 0.25f), (image.Color, image.RenderAlpha));
        Assert.Equal(Color.Black.SetAlpha(0.25f), sprite.Color);
    }

    private MotionBase.CustomEventInfo At(double progress, string what) =>
        new() { numberValue = progress, onEvent = Hear(what) };
}
