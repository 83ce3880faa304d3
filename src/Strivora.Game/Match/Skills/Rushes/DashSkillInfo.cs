using Strivora.Core.Database;

namespace Strivora.Game.Match.Skills.Rushes;

/// <summary>The tuning of a dash. Times are in milliseconds.</summary>
internal class DashSkillInfo(Row row) : SkillInfo(row)
{
    /// <summary>The speed of the dash.</summary>
    public readonly float force = row.GetValue("force");

    public readonly float effectTime = row.GetValue("effectTime");

    /// <summary>Added to the player's top speed while the dash lasts.</summary>
    public readonly float maxVelocityDelta = row.GetValue("maxVelocityDelta");
}
