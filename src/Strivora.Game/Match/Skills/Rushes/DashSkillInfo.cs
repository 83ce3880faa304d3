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

/// <summary>The tuning of the attack: a dash that needs the ball within a range.</summary>
internal sealed class AtackSkillInfo(Row row) : DashSkillInfo(row)
{
    public readonly float range = row.GetValue("range");
}

/// <summary>The tuning of the blow: a dash that needs an opponent within a range. No rule applies its push.</summary>
internal sealed class BlowSkillInfo(Row row) : DashSkillInfo(row)
{
    public readonly float range = row.GetValue("range");
    public readonly float pushEffectTime = row.GetValue("pushEffectTime");
    public readonly float pushForce = row.GetValue("pushForce");
}
