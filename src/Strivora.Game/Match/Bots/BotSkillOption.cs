using Strivora.Game.Match.Pitch;
using Strivora.Game.Match.Skills;

namespace Strivora.Game.Match.Bots;

/// <summary>
/// An option that uses one skill, by a tap of its button. It scores nothing while the skill cools down.
/// </summary>
internal abstract class BotSkillOption(PlayerSkillBase skillBase) : BotOptionBase
{
    /// <summary>A ball whose course is within this angle of the bot's line to it is rolling away.</summary>
    private const float RollingAwayAngle = 15;

    private const float InTheWayAngle = 20;

    protected readonly PlayerSkillBase skillBase = skillBase;

    protected BotController.MovementOption Movement => botController.currentMovementOption;

    protected bool IsPressing => Movement == BotController.MovementOption.PressBall;

    public override void Do()
    {
        Bot.inputs.SetButtonDown(skillBase.ButtonType);
        Bot.inputs.SetButtonUp(skillBase.ButtonType);
        OnDone();
    }

    protected override void CollectPriority()
    {
        if (!skillBase.IsCoolDown)
            base.CollectPriority();
    }

    /// <summary>A rush pays when the ball neither lies still nor rolls away, and no enemy stands in between.</summary>
    protected bool IsBallWorthARush()
    {
        var toBall = ToBall.Planar();
        if (PitchMath.Angle(toBall, Ball.move.mRigidbody.Velocity) < RollingAwayAngle)
            return false;

        foreach (var enemy in Enemies)
        {
            var toEnemy = (enemy.Position - Bot.Position).Planar();
            if (PitchMath.Angle(toBall, toEnemy) < InTheWayAngle && toEnemy.Length() < toBall.Length())
                return false;
        }

        return true;
    }
}
