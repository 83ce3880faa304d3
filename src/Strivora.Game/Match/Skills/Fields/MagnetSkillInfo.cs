using Strivora.Game.Match.Flow;

namespace Strivora.Game.Match.Skills.Fields;

/// <summary>The magnet's tuning, read once a session from "SkillMagnet".</summary>
/// <param name="coolDownTime">In milliseconds.</param>
/// <param name="pullForce">The impulse that draws each opponent in.</param>
internal sealed record MagnetSkillInfo(int coolDownTime, float magnetRadius, float pullForce)
{
    /// <summary>What a table that cannot be read gives, as a whole.</summary>
    public static readonly MagnetSkillInfo Fallback = new(15000, magnetRadius: 6, pullForce: 12);

    private static readonly Global<MagnetSkillInfo?> read = new(() => null);

    public static MagnetSkillInfo Current => read.Value ??= MatchTables.ReadOr(
        "SkillMagnet",
        row => new MagnetSkillInfo(row.GetValue("coolDown"), row.GetValue("radius"), row.GetValue("force")),
        Fallback);
}
