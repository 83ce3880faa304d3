using Strivora.Core.Timing;
using Strivora.Core.Tools;
using Strivora.Engine.Physics;
using Strivora.Game.Match.Flow;
using Strivora.Game.Match.Pitch;
using Strivora.Game.Match.Players;
using Strivora.Game.Match.TimedEffects;

namespace Strivora.Game.Match.Balls;

/// <summary>The ball: who holds it, how it is taken, dribbled and shot, and when it is a goal.</summary>
internal abstract partial class BallBase : MatchObject, IAuras, ISensorListener
{
    private const float RollingSpinCap = 4;
    private const float DribbleSpinCap = 7;
    private const float ShareOfOwnerVelocity = 0.9f;
    private const float DribbleSink = 0.1f;

    private const float OwnedSpeedLimit = 60;
    private const float DroppedSpeedLimit = 6;
    private const float LeastShotSpeedLimit = 11;
    private const float ForcePerShotSpeed = 125;

    private const double StealLockAfterPickUp = 250;
    private const double StealLockAfterShot = 200;
    private const double StealLockAfterOut = 100;
    private const double ShootLockAfterShot = 100;

    /// <summary>The minimum takes over at the first goal.</summary>
    public BetweenFloat bounciness = new(0.2f, 0.8f);

    public float limitVelocity = 30;
    public bool availableShoot = true;

    /// <summary>Whether touches count.</summary>
    public bool availableBallSteal = true;

    /// <summary>Where around its holder the ball lies: a turn about the up axis, from behind him.</summary>
    protected Quaternion directinRot = Quaternion.Identity;

    private readonly TimerPro availableShootTimer = new();
    private readonly TimerPro availableBallStealTimer = new();

    /// <summary>The percentages by which the ball slows its holder.</summary>
    private float moveSlowdown;

    private float maneuverSlowdown;

    /// <summary>
    /// Raised with the last owner and the next one, or the shooter, before each change and each shot.
    /// </summary>
    public event Action<PlayerBase?, PlayerBase>? onChangeOwner;

    public PlayerBase? owner { get; private set; }

    public BallMoveBase move => field ??= Node.Get<BallMoveBase>();

    public AurasBase Auras => field ??= Node.Get<AurasBase>();

    public bool InGround => MathF.Abs(Position.Y - Radius) < Radius;

    protected override int StepOrder => MatchStep.Ball;

    /// <summary>The share of the way to the dribble direction that the ball turns in one physics step.</summary>
    protected virtual float BallControlSmootValue => (owner?.ballControll ?? 0) * GameTime.Step;

    private Body Body => move.mRigidbody;

    public virtual void AddOwner(PlayerBase player)
    {
        onChangeOwner?.Invoke(owner, player);
        RemoveOwner();
        owner = player;
        player.ball = this;
        player.botController.acrobasi = true;
        player.move.maneuverSlowdownPercentage += maneuverSlowdown;
        player.move.moveSlowdownPercentage += moveSlowdown;
        SetBallStealAvailable(StealLockAfterPickUp);
        OnChangedOwner();
        limitVelocity = OwnedSpeedLimit;

        // The ball starts on the side where it touched the player.
        directinRot = Heading((player.Position - Position).ToStick());
    }

    public void RemoveOwner()
    {
        if (owner is null)
            return;

        owner.move.maneuverSlowdownPercentage -= maneuverSlowdown;
        owner.move.moveSlowdownPercentage -= moveSlowdown;
        owner.ball = null;
        owner = null;
        OnChangedOwner();
        limitVelocity = DroppedSpeedLimit;
    }

    /// <summary>Tells whether a player may strike the ball now: he holds it, or it is within a range of him.</summary>
    public bool Available(PlayerBase player, float range) =>
        availableShoot && (owner == player || IsRange(player, range, out _));

    /// <param name="direction">From the ball to the shooter; the ball flies the other way.</param>
    /// <param name="space">The lift, as a share of the force.</param>
    public void Shoot(PlayerBase player, Vector3 direction, float force, float space)
    {
        lastContactPlayers.Add(new ContactInfo(player, isSkill: true));
        onChangeOwner?.Invoke(owner, player);
        RemoveOwner();
        move.ResetVelocity();
        Body.ApplyForce(-(direction.Normalised() with { Y = -space }) * force);
        match.StartHit();
        SetShootAvailable(ShootLockAfterShot);
        SetBallStealAvailable(StealLockAfterShot);
        limitVelocity = MathF.Max(LeastShotSpeedLimit, force / ForcePerShotSpeed);
    }

    /// <summary>Forbids shots for some milliseconds.</summary>
    public void SetShootAvailable(double delay)
    {
        availableShoot = false;
        availableShootTimer.Set(TimeType.Milisecond, delay).Start();
    }

    /// <summary>Ignores touches for some milliseconds.</summary>
    public void SetBallStealAvailable(double delay)
    {
        availableBallSteal = false;
        availableBallStealTimer.Set(TimeType.Milisecond, delay).Start();
    }

    /// <summary>
    /// A player's touch is the kick-off, is noted, and takes the ball unless a goal is being celebrated.
    /// </summary>
    public virtual void OnSensorStay(Body other)
    {
        if (!availableBallSteal || other.Node.Tag != PitchTags.Player)
            return;

        var player = other.Node.Get<PlayerBase>();
        match.StartHit();
        lastContactPlayers.Add(new ContactInfo(player, isSkill: false));
        if (match.enableGoal && player != owner)
            AddOwner(player);
    }

    protected override void OnCreate()
    {
        // Read now and not at the start: an owner given before the first frame must get back what he was slowed by.
        var fixedValues = MatchTables.Row("BallFixedValues");
        moveSlowdown = fixedValues.GetValue("moveSlowdown");
        maneuverSlowdown = fixedValues.GetValue("maneuverSlowdown");
        Body.MaxAngularVelocity = RollingSpinCap;
    }

    protected override void OnPhysicsStep()
    {
        GoalDetect();
        UpdateOwner();
        LimitVelocity();
        if (availableShootTimer.Done(true))
            availableShoot = true;
        if (availableBallStealTimer.Done(true))
            availableBallSteal = true;
    }

    protected virtual void GoalDetect()
    {
        if (!match.enableGoal || !match.soccerArea.IsGool(Position, 2 * Radius, out var team))
            return;

        Body.Bounciness = bounciness.min;
        match.Goal(GetGoalInfo(team));
        owner?.BreakBall(0);
    }

    /// <summary>The dribble: the ball swings round its holder towards where he last steered.</summary>
    protected virtual void UpdateOwner()
    {
        if (owner is null)
            return;

        var targetDirectinRot = Heading(-owner.ballDirection.last);
        directinRot = Quaternion.Slerp(directinRot, targetDirectinRot, Math.Clamp(BallControlSmootValue, 0, 1));

        // A holder who runs into the back of the net would otherwise lay the ball beyond it.
        var spot = match.soccerArea.KeepBeforeBackNet(
            owner.Position + Vector3.Transform(-Vector3.UnitZ * (owner.Radius + Radius), directinRot), Radius);
        Position = spot with { Y = MathF.Max(Position.Y, owner.Position.Y - owner.Radius) };
        Body.Velocity =
            (owner.move.mRigidbody.Velocity * ShareOfOwnerVelocity) with { Y = Body.Velocity.Y - DribbleSink };
        Body.AngularVelocity = Body.AngularVelocity.Limited(DribbleSpinCap);
        CheckBreakConnection();
    }

    protected virtual void CheckBreakConnection()
    {
        if (owner is { IsOut: true })
            owner.BreakBall(StealLockAfterOut);
    }

    protected virtual void LimitVelocity() => Body.Velocity = Body.Velocity.Limited(limitVelocity);

    /// <summary>The turn about the up axis that takes +z to a direction on the ground.</summary>
    private static Quaternion Heading(Vector2 direction) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(direction.X, direction.Y));

    private void OnChangedOwner() => move.ResetVelocity();
}
