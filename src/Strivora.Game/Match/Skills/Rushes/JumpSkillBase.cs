/*
 * Drives a leap by impulses: SkillUsed blocks movement and the player's other skills,
 * OnPhysicsStep pushes him along two curves, and contact with the floor calls EndEffect. Time does
 * not end the leap; it only picks the point on the curves. EndEffect must undo exactly what
 * SkillUsed did, and enableEffect keeps the two in pairs.
 */
using Strivora.Engine.Physics;
using Strivora.Game.Match.Bots;
using Strivora.Game.Match.Bots.SkillUses;
using Strivora.Game.Match.Flow;
using Strivora.Game.Match.Pitch;

namespace Strivora.Game.Match.Skills.Rushes;

/// <summary>
/// A leap, with the ball if the player holds it. Until he lands he can neither steer nor use another skill.
/// </summary>
internal abstract class JumpSkillBase : PlayerSkillView, IContactListener
{
    public static readonly SkillTuning<JumpSkillInfo> Tuning = new(
        "SkillJump",
        row => new JumpSkillInfo(row),
        "coolDown",
        "verticalForce",
        "horizontalForce",
        "effectTime",
        "maxVelocityDelta");

    private readonly JumpSkillInfo info = Tuning.Current;
    private bool enableEffect;
    private Vector3 direction;

    /// <summary>Seconds since the take-off.</summary>
    private float currentTime;

    public override bool Usable => base.Usable && !enableEffect;

    public override float CoolDownTime => info.CoolDownTime;

    public override JoystickTypes JoystickType => JoystickTypes.skill;

    public override void SkillUsed()
    {
        // Gives back the blocks and speed bonus of an unfinished leap and zeroes its clock before
        // a new one starts.
        EndEffect();
        player.move.MoveBlock++;
        player.move.SetJumpStatus(true);
        player.maxSpeed += info.MaxVelocityDelta;
        player.move.ResetVelocity();
        foreach (var skill in player.skillController.skills)
        {
            // This skill needs no block, as enableEffect already makes it unusable. Stopping the
            // others ends a dash in progress, which would otherwise go on setting the velocity in
            // flight.
            if (skill != this)
                skill.SetBlock();
            skill.Stop();
        }

        direction = player.skillDirection.last.ToPitch();
        enableEffect = true;
        player.AttackEffect();
        base.SkillUsed();
    }

    public override BotSkillOption GetBotOption() => new JumpBot(this);

    public void OnContactBegin(in Contact contact)
    {
        if (contact.Other.Node.Tag == PitchTags.Floor)
            EndEffect();
    }

    protected override void OnPhysicsStep()
    {
        if (!enableEffect)
            return;

        // With an EffectTime of 500, 0.25 seconds gives 250 / 500 = 0.5. From 0.5 seconds on it
        // stays at 1, so a longer fall keeps the curves' end values.
        var progress = MathF.Min(1, currentTime * TimeSpan.MillisecondsPerSecond / info.EffectTime);
        var forward = direction * info.Config.horizontalCurveSpace.Evaluate(progress) * info.HorizontalForce;
        var up = info.Config.verticalCurveSpace.Evaluate(progress) * info.VerticalForce;
        // The lift replaces Y instead of adding to it, so the direction has no say in the height.
        player.move.mRigidbody.ApplyImpulse(forward with { Y = up });
        LockBallPosition();
        currentTime += GameTime.Step;
    }

    private void LockBallPosition()
    {
        // Only the height is copied; the ball keeps its own place on the pitch.
        if (player.ball is { } ball)
            ball.Position = ball.Position with { Y = player.Position.Y };
    }

    private void EndEffect()
    {
        if (!enableEffect)
            return;

        enableEffect = false;
        currentTime = 0;
        foreach (var skill in player.skillController.skills)
        {
            if (skill != this)
                skill.SetUnBlock();
        }

        player.move.MoveBlock--;
        player.move.SetJumpStatus(false);
        player.maxSpeed -= info.MaxVelocityDelta;
        player.ball?.move.ResetVelocity();
    }
}
