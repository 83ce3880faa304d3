/*
 * Binds the plain dash to its tuning table and adds the speed trail; where the rules do not run,
 * only the trail is shown.
 */
using Strivora.Game.Match.Flow;

namespace Strivora.Game.Match.Skills.Rushes;

/// <summary>The dash, with its trail.</summary>
internal sealed class DashSkill() : DashSkillBase(Tuning.Current)
{
    public static readonly SkillTuning<DashSkillInfo> Tuning =
        new("SkillDash", row => new DashSkillInfo(row), "coolDown", "force", "effectTime", "maxVelocityDelta");

    public override void SkillUsed()
    {
        if (RunsHere)
            base.SkillUsed();
        clientPlayer.CreateSpeedEffect();
    }
}
