/*
 * Checks how the ball leaves a player: plain shots, passes, first-time strikes, bounce shots and
 * charged rockets. The constructor gives the tests a kicked-off match with the player at X -8
 * holding the ball; xUnit builds a new instance for each case, so no state carries over. Tests
 * drive the button down, up or cancel states, then read the ball's velocity, owner and auras.
 */
using Strivora.Engine.Timing;
using Strivora.Game.Match.Players;

namespace Strivora.Game.Tests.Match.Skills;

public sealed class ShotTests : OnThePitch
{
    /// <summary>
    /// Converts the tables' forces to ball speed: a force of 1250 gives a speed of 10.
    /// </summary>
    private const float ForcePerSpeed = 125;

    private readonly Player player;

    public ShotTests()
    {
        player = Blue(-8, 0, "Pippa");
        KickOff();
        Give(player);
    }

    [Theory]
    [InlineData("Shoot", "SkillShoot", true, false)]
    [InlineData("BounceShoot", "SkillShoot", true, false)]
    [InlineData("Pass", "SkillPass", false, true)]
    public void A_held_ball_flies_where_its_holder_faces(string skill, string table, bool addsPower, bool lifts)
    {
        var used = Tap(player, skill);
        Run(0.1);

        var force = Tuned(table, "force") + (addsPower ? player.shootPower : 0);
        // The ball may have lost up to a tenth of its launch speed in the 0.1 seconds since the
        // tap, but must not exceed it.
        Assert.InRange(SpeedOf(ball) * ForcePerSpeed / force, 0.9f, 1);
        Assert.Equal((true, 0, lifts), (ball.Position.X > -6, MathF.Round(ball.Position.Z, 2), !ball.InGround));
        Assert.True(used.IsCoolDown);
    }

    [Fact]
    public void A_cancelled_press_does_not_shoot()
    {
        player.inputs.SetButtonDown(GameButtonType.Skill1);
        Run(0.1);
        player.inputs.SetButtonCancel(GameButtonType.Skill1);
        Run(0.1);

        Assert.Same(player, ball.owner);
    }

    [Fact]
    public void Holding_the_button_strikes_an_arriving_ball_first_time()
    {
        ball.RemoveOwner();
        Place(ball, -5, 0);
        ball.move.mRigidbody.Velocity = new Vector3(-5, 0, 0);
        player.inputs.SetButtonDown(GameButtonType.Skill1);

        // The ball arrives with a negative X velocity, so a value above 10 can only come from a
        // strike back the other way. That it has no owner then shows it was hit without being
        // taken first.
        RunUntil(() => ball.move.mRigidbody.Velocity.X > 10, seconds: 1);

        Assert.Null(ball.owner);
    }

    [Fact]
    public void A_bounce_shot_leaves_a_wall_mirrored_at_its_own_pace_until_somebody_takes_it()
    {
        Give(player, x: 1, z: 1);
        Tap(player, "BounceShoot");

        RunUntil(() => ball.move.mRigidbody.Velocity.Z < 0);
        var velocity = ball.move.mRigidbody.Velocity;
        // Shot at 45 degrees, the ball has equal X and Z speeds; the wall flips the sign of Z and
        // leaves X alone.
        Assert.Equal(-velocity.Z, velocity.X, 0.1f);
        Assert.Equal(Tuned("BallBounceShootAura", "bounceForce") * GameTime.Step, velocity.Length(), 0.5f);

        ball.AddOwner(player);
        Run(0.05);
        Assert.Empty(ball.Auras.auras);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.5, 0.5f)]
    [InlineData(2, 1)]
    public void A_rocket_grows_with_its_charge_and_burns_out_after_the_shot(double shareOfFillTime, float shareOfForce)
    {
        var button = Teach(player, "RocketShoot").ButtonType;
        player.inputs.SetButtonDown(button);
        // Charge grows evenly with time and stops at the maximum: half the fill time gives the
        // midpoint of the two forces, and twice the fill time gives no more than the full one.
        Run(shareOfFillTime * Tuned("SkillRocketShoot", "fillTime") / 1000);
        player.inputs.SetButtonUp(button);
        Run(0.05);

        var force =
            float.Lerp(Tuned("SkillRocketShoot", "minForce"), Tuned("SkillRocketShoot", "maxForce"), shareOfForce);
        Assert.Equal(force / ForcePerSpeed, ball.limitVelocity, 0.2f);
        Assert.Single(ball.Auras.auras);
        Run(Tuned("BallRocketShootAura", "effectTime") / 1000);
        Assert.Empty(ball.Auras.auras);
    }

    [Fact]
    public void Losing_the_ball_drops_a_rockets_charge_at_no_cost()
    {
        var rocket = Teach(player, "RocketShoot");
        player.inputs.SetButtonDown(rocket.ButtonType);
        Run(0.3);

        // The button is still down when an opponent gets the ball, so the charge ends without a
        // release and must not start the cooldown.
        ball.AddOwner(Red(5));
        Run(0.05);

        Assert.Empty(ball.Auras.auras);
        Assert.False(rocket.IsCoolDown);
    }

    [Fact]
    public void A_rocket_released_in_mid_jump_does_not_leave_the_ball_burning()
    {
        var rocket = Teach(player, "RocketShoot");
        player.inputs.SetButtonDown(rocket.ButtonType);
        Run(0.1);
        Tap(player, "Jump");
        player.inputs.SetButtonUp(rocket.ButtonType);
        // The release fell in mid-air, where the rocket is blocked. Once the block lifts, the
        // player still having the ball proves that no shot went off, and the next tap can fire a
        // proper one.
        RunUntil(() => !rocket.IsBlock);
        Assert.Same(player, ball.owner);

        Tap(player, "RocketShoot");
        Run(3);

        Assert.Empty(ball.Auras.auras);
    }
}
