using Strivora.Core.Database;

namespace Strivora.Game.Match.Skills;

/// <summary>What every skill's table holds. A skill with more to tune derives its own record.</summary>
internal class SkillInfo(Row row)
{
    /// <summary>In milliseconds.</summary>
    public readonly int coolDownTime = row.GetValue("coolDown");
}
