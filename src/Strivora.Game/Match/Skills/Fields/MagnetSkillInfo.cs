using Strivora.Game.Match.Flow;

namespace Strivora.Game.Match.Skills.Fields;

/// <summary>The magnet's tuning, read once a session from "SkillMagnet".</summary>
/// <param name="coolDownTime">In milliseconds.</param>
/// <param name="pullForce">The impulse that draws each opponent in.</param>
internal sealed record MagnetSkillInfo(int coolDownTime, float magnetRadius, float pullForce)
{
    /// <summary>A row that cannot be read gives these values, as a whole.</summary>
    public static readonly SkillTuning<MagnetSkillInfo> Tuning = new(
        "SkillMagnet",
        row => new MagnetSkillInfo(row.GetValue("coolDown"), row.GetValue("radius"), row.GetValue("force")),
        "coolDown",
        "radius",
        "force")
    {
        Fallback = new(15000, magnetRadius: 6, pullForce: 12),
    };
}
