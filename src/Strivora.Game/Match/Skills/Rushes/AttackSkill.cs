using Strivora.Game.Match.Flow;

namespace Strivora.Game.Match.Skills.Rushes;

/// <summary>The attack, with its trail.</summary>
internal sealed class AttackSkill() : AttackSkillBase(new AtackSkillInfo(MatchTables.Row("SkillAttack")))
{
    public override void SkillUsed()
    {
        if (RunsHere)
            base.SkillUsed();
        clientPlayer.CreateSpeedEffect();
    }
}
