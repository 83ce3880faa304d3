using Strivora.Game.Match.Flow;

namespace Strivora.Game.Match.Skills.Fields;

/// <summary>The push pulse's tuning, read once a session from "SkillPushPulse".</summary>
/// <param name="coolDownTime">In milliseconds.</param>
/// <param name="pushForce">The impulse that throws each opponent back.</param>
internal sealed record PushPulseSkillInfo(int coolDownTime, float pulseRadius, float pushForce)
{
    /// <summary>A row that cannot be read gives these values, as a whole.</summary>
    public static readonly SkillTuning<PushPulseSkillInfo> Tuning = new(
        "SkillPushPulse",
        row => new PushPulseSkillInfo(row.GetValue("coolDown"), row.GetValue("radius"), row.GetValue("force")),
        "coolDown",
        "radius",
        "force")
    {
        Fallback = new(12000, pulseRadius: 5, pushForce: 15),
    };
}
