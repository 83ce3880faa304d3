/*
 * Binds the homing dash of AttackSkillBase to its tuning table and adds the speed trail, which
 * also shows on devices where the rules do not run.
 */
using Strivora.Game.Match.Flow;

namespace Strivora.Game.Match.Skills.Rushes;

/// <summary>The attack, with its trail.</summary>
internal sealed class AttackSkill() : AttackSkillBase(Tuning.Current)
{
    public static readonly SkillTuning<AtackSkillInfo> Tuning = new(
        "SkillAttack",
        row => new AtackSkillInfo(row),
        "coolDown",
        "range",
        "force",
        "effectTime",
        "maxVelocityDelta");

    public override void SkillUsed()
    {
        if (RunsHere)
            base.SkillUsed();
        clientPlayer.CreateSpeedEffect();
    }
}
