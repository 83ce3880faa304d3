using Strivora.Core.Database;
using Strivora.Game.Match.Flow;

namespace Strivora.Game.Match.Skills;

/// <summary>
/// How a skill reads its tuning: the first row of its table in "GameData", once a session. The server's content check
/// refuses a table that lacks one of the columns, so a fallback, where a skill has one, is met only with the tables of
/// another server.
/// </summary>
/// <typeparam name="T">The skill's record of values.</typeparam>
/// <param name="table">The table, such as "SkillDash".</param>
/// <param name="read">Makes the record from the row.</param>
/// <param name="columns">Every column that <paramref name="read"/> reads.</param>
internal sealed class SkillTuning<T>(string table, Func<Row, T> read, params string[] columns) : ISkillTuning
    where T : class
{
    private readonly Global<T?> current = new(() => null);

    public string Table => table;

    public IReadOnlyList<string> Columns => columns;

    /// <summary>The record when the row cannot be read: a missing table, row or column, or a bad cell.</summary>
    /// <remarks>Without one, such a row throws where the skill is made.</remarks>
    public T? Fallback { get; init; }

    /// <summary>The record of this session.</summary>
    public T Current => current.Value ??= Fallback is { } fallback ? ReadOr(fallback) : read(MatchTables.Row(table));

    object ISkillTuning.ReadFrom(Row row) => read(row);

    private T ReadOr(T fallback)
    {
        try
        {
            return read(MatchTables.Row(table));
        }
        catch (Exception error) when (error is KeyNotFoundException or ArgumentOutOfRangeException
            or FormatException or OverflowException or InvalidOperationException)
        {
            return fallback;
        }
    }
}
