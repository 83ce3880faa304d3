using Strivora.Game.Match.Flow;

namespace Strivora.Game.Match.Skills.Rushes;

/// <summary>The dash, with its trail.</summary>
internal sealed class DashSkill() : DashSkillBase(new DashSkillInfo(MatchTables.Row("SkillDash")))
{
    public override void SkillUsed()
    {
        if (RunsHere)
            base.SkillUsed();
        clientPlayer.CreateSpeedEffect();
    }
}
