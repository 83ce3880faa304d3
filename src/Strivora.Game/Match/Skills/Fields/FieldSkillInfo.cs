using Strivora.Game.Match.Flow;

namespace Strivora.Game.Match.Skills.Fields;

/// <summary>The tuning of a skill that acts on every opponent around its player.</summary>
/// <param name="coolDownTime">In milliseconds.</param>
/// <param name="force">The impulse on each opponent.</param>
internal sealed record FieldSkillInfo(int coolDownTime, float radius, float force)
{
    public static FieldSkillInfo Read(string table, FieldSkillInfo fallback) => MatchTables.ReadOr(
        table,
        row => new FieldSkillInfo(row.GetValue("coolDown"), row.GetValue("radius"), row.GetValue("force")),
        fallback);
}
