using Strivora.Core.Database;

namespace Strivora.Game.Match.Skills.Shots;

/// <summary>The tuning of the plain shot.</summary>
internal sealed class ShootSkillInfo(Row row) : SkillInfo(row)
{
    /// <summary>The ring that is drawn; a strike's real reach is fixed.</summary>
    public readonly float range = row.GetValue("range");

    public readonly float force = row.GetValue("force");
}

/// <summary>The tuning of the pass.</summary>
internal sealed class PassSkillInfo(Row row) : SkillInfo(row)
{
    public readonly float force = row.GetValue("force");

    /// <summary>The lift, as a share of the force.</summary>
    public readonly float space = row.GetValue("space");
}

/// <summary>The tuning of the rocket shot. No rule applies its slow-down.</summary>
internal sealed class RocketShootSkillInfo(Row row) : SkillInfo(row)
{
    public readonly float slow = row.GetValue("slow");

    /// <summary>The milliseconds of a full charge.</summary>
    public readonly int fillTime = row.GetValue("fillTime");

    public readonly int minForce = row.GetValue("minForce");
    public readonly int maxForce = row.GetValue("maxForce");
}
