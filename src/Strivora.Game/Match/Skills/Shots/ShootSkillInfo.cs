using Strivora.Core.Database;

namespace Strivora.Game.Match.Skills.Shots;

/// <summary>The tuning of the plain shot.</summary>
internal sealed class ShootSkillInfo(Row row) : SkillInfo(row)
{
    /// <summary>The ring that is drawn; a strike's real reach is fixed.</summary>
    public readonly float range = row.GetValue("range");

    public readonly float force = row.GetValue("force");
}
