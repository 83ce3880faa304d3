using Strivora.Core.Database;

namespace Strivora.Game.Match.Skills.Shots;

/// <summary>The tuning of the rocket shot. No rule applies its slow-down.</summary>
internal sealed class RocketShootSkillInfo(Row row) : SkillInfo(row)
{
    public readonly float slow = row.GetValue("slow");

    /// <summary>The milliseconds of a full charge.</summary>
    public readonly int fillTime = row.GetValue("fillTime");

    public readonly int minForce = row.GetValue("minForce");
    public readonly int maxForce = row.GetValue("maxForce");
}
