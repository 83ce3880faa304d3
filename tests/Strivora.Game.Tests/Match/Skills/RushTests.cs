/*
 * Checks the skills that hurl a player across the pitch, and that nets and walls hold against such
 * speed. Most tests place players, kick off, tap a skill and wait for a condition, then check
 * position, ball ownership and that the movement block and top speed are back to normal. The last
 * test instead steps frame by frame and classifies player and ball with SideOf, because a passage
 * through a net shows only as a change between two neighbouring frames.
 */
using Strivora.Engine.Maths;
using Strivora.Engine.Physics;
using Strivora.Game.Match.Flow;
using Strivora.Game.Match.Skills.Rushes;
using Strivora.Game.Match.TimedEffects;

namespace Strivora.Game.Tests.Match.Skills;

public sealed class RushTests : OnThePitch
{
    [Fact]
    public void A_dash_runs_straight_along_the_last_steering_and_then_gives_the_player_back()
    {
        var player = Blue(-10, 5);
        KickOff();
        Face(player, 1, 0);
        var topSpeed = player.maxSpeed;

        var dash = (DashSkill)Tap(player, "Dash");
        // Steers sideways once the dash is under way. Z must still be exactly 5 at the end, which
        // shows that the direction was fixed at the start.
        player.inputs.SetJoystickDirection(Vector2.UnitY);
        RunUntil(() => !dash.enableDashEffect);

        // Force acts as speed here, so distance is force times seconds: 12 over 250 ms would be 3
        // units.
        var length = Tuned("SkillDash", "force") * Tuned("SkillDash", "effectTime") / 1000;
        Assert.Equal(-10 + length, player.Position.X, 0.5f);
        Assert.Equal((5, 0), (player.Position.Z, player.move.MoveBlock));
        Assert.Equal(topSpeed, player.maxSpeed, 0.001f);
    }

    [Fact]
    public void An_attack_needs_a_near_ball_and_takes_it_from_its_holder()
    {
        var (attacker, holder) = (Blue(-10, 5), Red(0));
        KickOff();
        Give(holder, x: -1);
        // From (-10, 5) the ball near the middle is out of reach, so the tap is refused without a
        // cooldown and the attack is still ready after the move below.
        Assert.False(Tap(attacker, "Attack").IsCoolDown);

        Place(attacker, -3, 2);
        Tap(attacker, "Attack");

        RunUntil(() => ball.owner == attacker, seconds: 0.4);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_blow_stuns_the_nearest_opponent_and_frees_the_ball_unless_he_has_grown(bool hasGrown)
    {
        // The holder stands 3 units from the charger and the other opponent 3.8, so the blow
        // should pick the holder and leave the other unstunned.
        var (charger, further, holder) = (Blue(-3), Red(-3, 3.8f), Red(0));
        KickOff();
        Give(holder);
        if (hasGrown)
            Tap(holder, "SizeUp");

        Tap(charger, "Blow");
        Run(0.25);

        // An ordinary holder is stunned once and loses the ball; a grown one has no stun and keeps
        // it.
        Assert.Equal((hasGrown ? 0 : 1, hasGrown, 0), (holder.Stuns, ball.owner == holder, further.Stuns));
    }

    [Fact]
    public void A_jump_ends_a_dash_carries_the_ball_over_an_opponent_and_blocks_other_skills_until_it_lands()
    {
        var (player, opponent) = (Blue(-8), Red(-5.6f));
        KickOff();
        Give(player);
        var topSpeed = player.maxSpeed;
        var dash = (DashSkill)SkillOf(player, "Dash");
        // Starts the dash directly instead of through its button, so that the jump comes while the
        // dash is still running.
        dash.SkillUsed();

        Tap(player, "Jump");
        Assert.False(dash.enableDashEffect);
        Run(0.3);
        // The negated "or" demands both: shooting is unavailable and the ball is off the ground.
        Assert.False(SkillOf(player, "Shoot").Usable || ball.InGround);
        // CanJump is true while a jump is in progress and turns false on landing, so this waits
        // for the landing.
        RunUntil(() => !player.move.CanJump, seconds: 1);

        Assert.True(player.Position.X > opponent.Position.X);
        Assert.Same(player, ball.owner);
        Assert.True(SkillOf(player, "Shoot").Usable);
        Assert.Equal(topSpeed, player.maxSpeed, 0.001f);
    }

    [Fact]
    public void A_grown_player_lands_even_in_the_farthest_corner()
    {
        var player = Blue(100, 100);
        KickOff();
        Face(player, 1, 1);
        for (var times = 0; times < 4; times++)
            player.Auras.AddAura<PlayerSizeUpAura>();
        // Lets the four size-ups take hold before the standing height is read, since the jump and
        // the landing are both measured against the grown player's height.
        Run(1);

        var standing = player.Position.Y;
        Tap(player, "Jump");
        Assert.True(player.move.CanJump);
        var highest = standing;
        // The assignment comes first so that each poll updates the peak, even while the player is
        // in the air. The comparison with 0 merely lets it sit in the condition; CanJump decides
        // when to stop.
        RunUntil(() => (highest = MathF.Max(highest, player.Position.Y)) > 0 && !player.move.CanJump, seconds: 2);
        Run(0.2);

        Assert.True(highest > standing + 1, $"The jump rose only to {highest}.");
        Assert.Equal(standing, player.Position.Y, 0.05f);
        Assert.Equal(0, player.move.MoveBlock);
        Assert.True(SkillOf(player, "Shoot").Usable);
    }

    /// <summary>Where a body stands: on the pitch, in a goal's pocket, or behind an end line beside a pocket.</summary>
    private enum Side { Pitch, Pocket, Behind }

    // From a spot near the end that Blue attacks, measured back from its goal line, with the ball or without, a dash
    // or a hard push in a direction: into the back of the net, into a side net from within and from without, along
    // the line into a post, and across into the wall. While goals do not count, after a goal or in a lesson, the ball
    // stays in the net to be run into.
    [Theory]
    [InlineData(3, 0, 1, 0, true, false)]
    [InlineData(1, 1, 1, 0.4f, true, false)]
    [InlineData(-1, 0, 1, 0, false, true)]
    [InlineData(-1, 1.2f, 0, 1, false, false)]
    [InlineData(-1.2f, 4.5f, 0, -1, false, false)]
    [InlineData(-4, 0, -1, 0, false, false)]
    [InlineData(0.6f, 5, 0, -1, true, false)]
    [InlineData(6, 7, 0, 1, true, false)]
    [InlineData(6, 7, 0, 1, true, true)]
    [InlineData(3, 0, 1, 0, true, false, false)]
    [InlineData(1, 1, 1, 0.4f, true, false, false)]
    [InlineData(3, 0, 1, 0, true, true, false)]
    public void No_dash_or_push_carries_a_player_or_the_ball_through_a_net_or_a_wall(
        float back, float z, float towardsX, float towardsZ, bool withBall, bool pushed, bool goals = true)
    {
        // A negative back starts the player behind the goal line: -1 puts him one unit beyond it.
        var player = Blue(GoalLine - back, z);
        KickOff();
        match.enableGoal = goals;
        if (withBall)
            Give(player, towardsX, towardsZ);
        else
            Face(player, towardsX, towardsZ);

        // Normalised so that a slanting push is as fast as a straight one.
        var way = new Vector3(towardsX, 0, towardsZ).Normalised();
        if (pushed)
            player.Node.Get<Body>().Velocity = way * 40;
        else
            Tap(player, "Dash");

        var (playerWas, ballWas) = (SideOf(player), SideOf(ball));
        for (var frame = 0; frame < 90; frame++)
        {
            // Steering is renewed in each of the 90 frames, so the player goes on pressing against
            // the net or wall after the dash or push has spent itself.
            player.inputs.SetJoystickDirection(new Vector2(towardsX, towardsZ));
            bare.Host.Step();
            var (playerIs, ballIs) = (SideOf(player), SideOf(ball));
            Assert.False(ThroughANet(playerWas, playerIs), $"The player went from {playerWas} to {playerIs}.");
            // The ball is held to a stricter rule than the player: he may run from the pitch to
            // the space beside a goal, but the ball may not cross the end line there.
            Assert.False(
                ThroughANet(ballWas, ballIs) || (ballWas, ballIs) is (Side.Pitch, Side.Behind),
                $"The ball went from {ballWas} to {ballIs}.");
            Assert.InRange(MathF.Abs(ball.Position.Z), 0, (bare.Pitch.FrameHeigth / 2) - ball.Radius + 0.05f);
            (playerWas, ballWas) = (playerIs, ballIs);
        }
    }

    private static bool ThroughANet(Side was, Side now) => (was, now) is (Side.Pocket, Side.Behind) or (Side.Behind, Side.Pocket);

    private Side SideOf(MatchObject body)
    {
        // The absolute value treats both ends of the pitch alike; a positive result is the
        // distance behind the goal line.
        var beyond = MathF.Abs(body.Position.X) - GoalLine;
        if (beyond <= 0)
            return Side.Pitch;

        var inMouth = bare.Pitch.IsInLineWithGoal(body.Position);
        // The pocket is 2 units deep, so a body of radius 0.5 may have its centre at most 1.55
        // behind the line, slack included.
        Assert.False(inMouth && beyond > 2 - body.Radius + 0.05f, $"{body.GetType().Name} {beyond} behind the line, through the back of the net");
        // Beside the mouth, a body still touching the line counts as on the pitch: with radius
        // 0.5, a centre 0.4 beyond is Pitch and 0.6 is Behind.
        return inMouth ? Side.Pocket : beyond > body.Radius ? Side.Behind : Side.Pitch;
    }
}
