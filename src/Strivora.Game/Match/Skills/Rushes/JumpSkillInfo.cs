using Strivora.Core.Database;

namespace Strivora.Game.Match.Skills.Rushes;

/// <summary>The tuning of the jump. Its forces are impulses, given in every physics step of the flight.</summary>
internal sealed class JumpSkillInfo(Row row)
{
    public readonly int CoolDownTime = row.GetValue("coolDown");
    public readonly float VerticalForce = row.GetValue("verticalForce");
    public readonly float HorizontalForce = row.GetValue("horizontalForce");

    /// <summary>The milliseconds over which the curves are read.</summary>
    public readonly float EffectTime = row.GetValue("effectTime");

    public readonly float MaxVelocityDelta = row.GetValue("maxVelocityDelta");
    public readonly JumpSkillConfig Config = Resources.Load<JumpSkillConfig>(nameof(JumpSkillConfig));
}
