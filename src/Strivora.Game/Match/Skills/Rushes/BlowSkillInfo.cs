using Strivora.Core.Database;

namespace Strivora.Game.Match.Skills.Rushes;

/// <summary>The tuning of the blow: a dash that needs an opponent within a range. No rule applies its push.</summary>
internal sealed class BlowSkillInfo(Row row) : DashSkillInfo(row)
{
    public readonly float range = row.GetValue("range");
    public readonly float pushEffectTime = row.GetValue("pushEffectTime");
    public readonly float pushForce = row.GetValue("pushForce");
}
