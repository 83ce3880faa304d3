/*
 * Runs a timed dash: SkillUsed blocks steering, raises the top speed and starts the timer,
 * OnPhysicsStep sets the velocity while the flag is up, and UpdateInputControl ends the dash when
 * the timer is done. EndEffect takes back the block and the speed, so each start needs exactly one
 * matching end. Derived skills override Direction to home in on a target.
 */
using Strivora.Core.Timing;
using Strivora.Game.Match.Bots;
using Strivora.Game.Match.Bots.SkillUses;
using Strivora.Game.Match.Pitch;

namespace Strivora.Game.Match.Skills.Rushes;

/// <summary>
/// A burst at a fixed speed along the last steering direction. The player cannot steer while it lasts.
/// </summary>
internal abstract class DashSkillBase(DashSkillInfo info) : PlayerSkillView
{
    private readonly TimerPro effectTimer = new();
    private Vector3 direction;

    /// <summary>Whether a dash is running.</summary>
    public bool enableDashEffect { get; private set; }

    public override bool Usable => base.Usable && !enableDashEffect;

    public override float CoolDownTime => info.coolDownTime;

    public override JoystickTypes JoystickType => JoystickTypes.skill;

    protected virtual Vector3 Direction => direction;

    private float Force => info.force;

    private float EffectTime => info.effectTime;

    private float MaxVelocityDelta => info.maxVelocityDelta;

    public override void SkillUsed()
    {
        // Gives back the block and bonus of a dash still running; with a bonus of 3, two starts
        // would otherwise add 6 and return only 3.
        EndEffect();
        player.move.MoveBlock++;
        player.maxSpeed += MaxVelocityDelta;
        player.move.ResetVelocity();
        direction = player.skillDirection.last.ToPitch();
        enableDashEffect = true;
        effectTimer.Set(TimeType.Milisecond, EffectTime).Start();
        player.AttackEffect();
        base.SkillUsed();
    }

    public override void Stop() => EndEffect();

    public override BotSkillOption GetBotOption() => new DashBot(this);

    protected override void UpdateInputControl()
    {
        base.UpdateInputControl();
        if (effectTimer.Done(true))
            EndEffect();
    }

    protected override void OnPhysicsStep()
    {
        // Direction is read anew in each step, so a homing dash follows a moving target.
        if (enableDashEffect)
            player.move.mRigidbody.Velocity = Direction.Normalised() * Force;
    }

    protected virtual void EndEffect()
    {
        // Stop and SkillUsed also come here with no dash running, and then there is nothing to
        // give back.
        if (!enableDashEffect)
            return;

        enableDashEffect = false;
        player.move.MoveBlock--;
        player.maxSpeed -= MaxVelocityDelta;
        player.ball?.move.ResetVelocity();
    }
}
