using Strivora.Core.Database;

namespace Strivora.Game.Match.Skills;

/// <summary>A skill's table and the columns it reads, for the content check.</summary>
internal interface ISkillTuning
{
    string Table { get; }

    IReadOnlyList<string> Columns { get; }

    /// <summary>Reads the skill's record from a row, as if it were the table's first.</summary>
    object ReadFrom(Row row);
}
