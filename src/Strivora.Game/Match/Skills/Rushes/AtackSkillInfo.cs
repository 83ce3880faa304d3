using Strivora.Core.Database;

namespace Strivora.Game.Match.Skills.Rushes;

/// <summary>The tuning of the attack: a dash that needs the ball within a range.</summary>
internal sealed class AtackSkillInfo(Row row) : DashSkillInfo(row)
{
    public readonly float range = row.GetValue("range");
}
