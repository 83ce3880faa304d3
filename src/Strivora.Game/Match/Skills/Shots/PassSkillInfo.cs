using Strivora.Core.Database;

namespace Strivora.Game.Match.Skills.Shots;

/// <summary>The tuning of the pass.</summary>
internal sealed class PassSkillInfo(Row row) : SkillInfo(row)
{
    public readonly float force = row.GetValue("force");

    /// <summary>The lift, as a share of the force.</summary>
    public readonly float space = row.GetValue("space");
}
