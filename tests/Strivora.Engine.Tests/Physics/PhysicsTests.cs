/*
 * Runs small physics scenes on a headless host and checks where bodies end up, how fast they go
 * and which contacts they report. The test framework builds a new instance for each test, so each
 * starts with its own host and floor. A test adds boxes and spheres to the shared Stage, lets the
 * host run for some game time and then reads the bodies or the Ear attached to one of them. Many
 * tests run briefly before attaching the Ear, so that the first touch of the floor isn't counted.
 */
using Strivora.Engine.Hosting;
using Strivora.Engine.Maths;
using Strivora.Engine.Physics;
using Strivora.Engine.Scenes;

namespace Strivora.Engine.Tests.Physics;

public sealed class PhysicsTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor's body, so the host is there when the
    /// constructor adds the floor to the stage.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly BoxCollider floor;

    /// <summary>
    /// A centre at -1.5 and a height of 3 put the floor's top at y = 0, so a resting sphere's
    /// centre lies at its radius.
    /// </summary>
    public PhysicsTests() => floor = AddBox("Floor", new Vector3(0, -1.5f, 0), new Vector3(200, 3, 200));

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(120)]
    public void A_fast_ball_never_passes_a_thin_box(float speed)
    {
        // The net's near face is at 5 - 0.125 = 4.875, so a ball of radius 0.25 touches it at
        // 4.625. The limit of 4.63 below leaves 5 mm of slack.
        AddBox("Net", new Vector3(5, 3, 0), new Vector3(0.25f, 6, 100));
        // With 50 steps a second, a ball at 120 travels 2.4 in one step. Starts spread over that
        // length make it meet the net at many different points within a step.
        for (var start = 0f; start < 2.4f; start += 0.07f)
        {
            var ball = AddSphere(new Vector3(start, 0.25f, 0), diameter: 0.5f);
            ball.Velocity = new Vector3(speed, 0, 3);
            host.Run(0.3);

            Assert.InRange(ball.Node.Position.X, -100, 4.63f);
            // The ball must be gone at once, or the next one could run into it.
            ball.Node.DestroyNow();
        }
    }

    [Fact]
    public void A_ball_squeezed_deep_into_a_thin_box_by_a_runner_comes_back_out_on_his_side()
    {
        AddBox("Net", new Vector3(5, 3, 0), new Vector3(0.25f, 6, 100));
        var ball = AddSphere(new Vector3(4.6f, 0.5f, 0), diameter: 0.5f);
        ball.GivesWay = true;
        // The runner's centre is only 0.25 behind the ball's, while their radii add up to 0.75, so
        // he overlaps it deeply and presses it towards the net.
        AddSphere(new Vector3(4.35f, 0.5f, 0)).Velocity = new Vector3(4, 0, 0);

        host.Run(0.3);

        Assert.InRange(ball.Node.Position.X, -100, 4.63f);
    }

    [Fact]
    public void A_dropped_body_comes_to_rest_and_raises_no_further_contact_even_while_it_slides()
    {
        var body = AddSphere(new Vector3(0, 2, 0));
        body.Bounciness = 1;
        var heard = body.Node.Attach(new Ear());
        host.Run(3);
        Assert.True(heard.Begins.Count > 1, "It should have bounced.");

        // The bounces of the drop are done with, so whatever is heard from here on comes from the
        // slide.
        heard.Begins.Clear();
        body.Velocity = new Vector3(5, 0, 0);
        host.Run(3);

        Assert.Empty(heard.Begins);
        Assert.Equal(0.5f, body.Node.Position.Y, 0.001f);
        // Nothing slows the slide: 5 for 3 s gives 15. The tolerance is about one step's travel of
        // 0.1.
        Assert.Equal(15, body.Node.Position.X, 0.11f);
    }

    [Fact]
    public void A_jump_reports_its_landing_and_not_its_take_off()
    {
        var body = AddSphere(new Vector3(0, 0.5f, 0));
        host.Run(0.2);
        var heard = body.Node.Attach(new Ear());

        body.ApplyImpulse(new Vector3(0, 4, 0));
        host.Run(0.5);
        // Half a second after the jump the body is still in the air, so a contact heard by now
        // would be the take-off.
        Assert.Empty(heard.Begins);
        host.Run(1);

        var landing = Assert.Single(heard.Begins);
        // The normal points up, from the floor towards the body that hears the contact.
        Assert.Equal(("Floor", Vector3.UnitY), (landing.Other.Node.Name, landing.Normal));
        Assert.Equal(4, landing.RelativeSpeed, 0.3f);
    }

    [Fact]
    public void A_body_rolling_slowly_to_rest_against_a_wall_hears_its_contact_begin_once()
    {
        AddBox("Wall", new Vector3(5, 3, 0), new Vector3(2, 6, 100));
        var body = AddSphere(new Vector3(0, 0.5f, 0));
        host.Run(0.2);
        var heard = body.Node.Attach(new Ear());

        // The wall's near face is at x = 4, so the body stops at 3.5. At 0.15 a push it arrives
        // after about 24 pushes, and the rest press it against the wall again and again without a
        // new contact.
        for (var push = 0; push < 40; push++)
        {
            body.Velocity = new Vector3(1.5f, 0, 0);
            host.Run(0.1);
        }

        var touch = Assert.Single(heard.Begins);
        Assert.Equal("Wall", touch.Other.Node.Name);
        Assert.Equal(3.5f, body.Node.Position.X, 0.01f);
    }

    [Theory]
    [InlineData("Floor", 2.5f)]
    [InlineData("Floor", 6)]
    [InlineData("Body", 6)]
    public void A_landing_that_bounces_back_by_less_than_a_hair_is_heard_once(string landsOn, float speed)
    {
        // A bounciness of 0 on 0.2, as a player's on the pitch's floor, gives back a tenth of the speed: the body rises
        // a few millimetres and falls back without ever leaving the contact.
        floor.Bounciness = 0.2f;
        var body = AddSphere(new Vector3(0, 0.5f, 0));
        if (landsOn == "Body")
        {
            // At a mass of 1000 the lower body hardly moves when it is landed on.
            var below = AddSphere(new Vector3(0, 0.5f, 0));
            (below.Node.Name, below.Mass, below.Bounciness) = ("Body", 1000, 0.2f);
            // The lower body's top is at y = 1, so the upper one rests with its centre at 1.5.
            body.Node.Position = new Vector3(0, 1.5f, 0);
        }

        host.Run(0.2);
        // The height is measured and not assumed, because the rise checked below is only half a
        // millimetre.
        var restingHeight = body.Node.Position.Y;
        var heard = body.Node.Attach(new Ear());
        body.ApplyImpulse(new Vector3(0, speed, 0));
        host.RunUntil(() => heard.Begins.Count > 0);
        // Without proof of a small rebound, hearing a single contact would show nothing.
        var risesAgain = false;
        for (var frame = 0; frame < 60; frame++)
        {
            host.Step();
            risesAgain |= body.Node.Position.Y > restingHeight + 0.0005f;
        }

        Assert.True(risesAgain, "The landing should bounce back a little.");
        var landing = Assert.Single(heard.Begins);
        Assert.Equal(landsOn, landing.Other.Node.Name);
    }

    [Fact]
    public void A_landing_is_announced_once_at_its_landing_speed_while_a_fast_shot_cuts_the_step_into_slices()
    {
        var shot = AddSphere(new Vector3(-90, 20, 50), diameter: 0.5f);
        var body = AddSphere(new Vector3(0, 0.5f, 0));
        host.Run(0.2);
        var heard = body.Node.Attach(new Ear());

        body.ApplyImpulse(new Vector3(0, 4, 0));
        for (var frame = 0; frame < 90; frame++)
        {
            // Speed and position are set again before each frame, which keeps the shot fast
            // throughout and far away from the body and the floor.
            shot.Velocity = new Vector3(120, 0, 0);
            shot.Node.Position = new Vector3(-90, 20, 50);
            host.Step();
        }

        var landing = Assert.Single(heard.Begins);
        // Rounding accepts landing speeds from 3.5 to 4.5.
        Assert.Equal(("Floor", 4), (landing.Other.Node.Name, MathF.Round(landing.RelativeSpeed)));
    }

    [Fact]
    public void Pushes_wait_for_the_next_step_and_outlive_a_written_velocity()
    {
        var body = AddSphere(new Vector3(0, 0.5f, 0));
        body.Mass = 2;
        body.Accelerate(new Vector3(50, 0, 0));
        body.ApplyForce(new Vector3(1000, 0, 0));
        body.ApplyImpulse(new Vector3(200, 0, 0));
        // The three pushes are only stored so far and show in the velocity after a step.
        Assert.Equal(Vector3.Zero, body.Velocity);

        body.Velocity = Vector3.Zero;
        host.Run(0.1);

        // One step lasts 0.02 s. The acceleration gives 50 * 0.02 = 1 whatever the mass, the force
        // 1000 / 2 * 0.02 = 10 and the impulse 200 / 2 = 100.
        Assert.Equal(1 + 10 + 100, body.Velocity.X, 0.001f);
    }

    [Fact]
    public void A_box_holds_the_layers_it_meets_and_only_while_it_is_active()
    {
        var (held, free) = (new PhysicsLayer("Held"), new PhysicsLayer("Free"));
        var wall = AddBox("Wall", new Vector3(5, 3, 0), new Vector3(2, 6, 100));
        // The layer passed along with the name is one that the wall lets through, so only the held
        // body is stopped, at 4 - 0.5 = 3.5.
        wall.Layer = new PhysicsLayer("Wall", free);
        // Rows 3 apart along z keep the two bodies from touching each other.
        var bodies = new[] { held, free }.Select(
            (layer, row) => AddSphere(new Vector3(0, 0.5f, 3 * row), layer: layer)).ToList();

        RunEast();
        Assert.Equal(3.5f, bodies[0].Node.Position.X, 0.001f);
        Assert.True(bodies[1].Node.Position.X > 7);

        wall.Node.Active = false;
        RunEast();
        Assert.True(bodies[0].Node.Position.X > 7);

        void RunEast()
        {
            bodies.ForEach(body => body.Velocity = new Vector3(10, 0, 0));
            host.Run(1);
        }
    }

    [Theory]
    [InlineData(false, -2, 4)]
    [InlineData(true, -6, 0)]
    public void A_hit_is_shared_by_mass_unless_one_body_gives_way(bool givesWay, float hitterAfter, float otherAfter)
    {
        // The hit adds 16 along the normal: three quarters of it go to the hitter, which weighs a third of the other.
        var hitter = AddSphere(new Vector3(0, 0.5f, 0));
        var other = AddSphere(new Vector3(2, 0.5f, 0));
        // The bouncinesses 1 and 0.2 average 0.6, so the closing speed of 10 changes by 10 * 1.6 =
        // 16. Shared by mass, the hitter goes from 10 to 10 - 12 = -2 and the other to 4. A hitter
        // that gives way takes all 16 and ends at -6.
        other.Mass = 3;
        (hitter.GivesWay, hitter.Bounciness, other.Bounciness) = (givesWay, 1, 0.2f);
        hitter.Velocity = new Vector3(10, 0, 0);

        host.Run(0.3);

        Assert.Equal(hitterAfter, hitter.Velocity.X, 0.01f);
        Assert.Equal(otherAfter, other.Velocity.X, 0.01f);
    }

    [Fact]
    public void A_body_placed_inside_a_wall_leaves_it_sideways_without_gaining_speed()
    {
        // The wall begins at x = 5, so the ball's centre is 0.7 inside and the near side is its
        // shortest way out. It ends one radius outside, at 4.75.
        AddBox("Wall", new Vector3(20, 3, 0), new Vector3(30, 6, 30));
        var ball = AddSphere(new Vector3(5.7f, 0.25f, 0), diameter: 0.5f);

        host.Run(0.1);

        Assert.Equal(new Vector3(4.75f, 0.25f, 0), ball.Node.Position);
        Assert.Equal(Vector3.Zero, ball.Velocity);
    }

    [Fact]
    public void A_sensor_hears_a_resting_overlap_in_every_step_its_end_once_and_never_its_carrier()
    {
        var carrier = AddSphere(new Vector3(0, 0.5f, 0));
        var heard = new Ear();
        // The Ear sits on the sensor's node and not on the carrier's, so it hears what the sensor
        // meets.
        carrier.Node.Add(new Node("Sensor") { LocalPosition = new Vector3(2, 0, 0) }.With(new Sensor(), heard));
        var visitor = AddSphere(new Vector3(2.9f, 0.5f, 0));

        // The run covers eleven steps: one enter and ten stays. Its length avoids a multiple of
        // 0.02 s, where rounding could decide the count.
        host.Run(0.21);
        // The visitor disappears instead of moving away, and the sensor must still report the end,
        // once, in the second run.
        visitor.Node.DestroyNow();
        host.Run(0.21);

        Assert.Equal(["enter", .. Enumerable.Repeat("stay", 10), "exit"], heard.Sensed);
    }

    [Fact]
    public void A_seeded_run_repeats_exactly()
    {
        Assert.Equal(Scatter(), Scatter());

        static List<Vector3> Scatter()
        {
            // The scene must exist before the first sphere is added and the first random number
            // drawn, because both go through static state that the new host sets up.
            using var scene = new PhysicsTests();
            var bodies = Enumerable.Range(0, 20).Select(_ => AddSphere(Anywhere() + new Vector3(0, 4, 0))).ToList();
            bodies.ForEach(body => body.Velocity = Anywhere());
            scene.host.Run(5);
            return bodies.ConvertAll(body => body.Node.Position);
        }

        static Vector3 Anywhere() => new(Chance.Range(-3f, 3f), Chance.Range(-3f, 3f), Chance.Range(-3f, 3f));
    }

    /// <summary>
    /// The node stays at the origin and the collider carries the offset.
    /// </summary>
    private static BoxCollider AddBox(string name, Vector3 centre, Vector3 size) =>
        Stage.Add(new Node(name)).Attach(new BoxCollider { Centre = centre, Size = size });

    /// <summary>
    /// The node's scale sets the diameter, so a scale of 1 gives a radius of 0.5.
    /// </summary>
    private static Body AddSphere(Vector3 position, float diameter = 1, PhysicsLayer? layer = null) =>
        Stage.Add(new Node("Sphere") { LocalPosition = position, LocalScale = new Vector3(diameter) })
            .Attach(new Body { Layer = layer ?? PhysicsLayer.Default });

    /// <summary>
    /// Records what its node hears, in order, for the tests to compare.
    /// </summary>
    private sealed class Ear : Component, IContactListener, ISensorListener
    {
        public List<Contact> Begins { get; } = [];

        public List<string> Sensed { get; } = [];

        public void OnContactBegin(in Contact contact) => Begins.Add(contact);

        public void OnSensorEnter(Body other) => Sensed.Add("enter");

        public void OnSensorStay(Body other) => Sensed.Add("stay");

        public void OnSensorExit(Body other) => Sensed.Add("exit");
    }
}
