/*
 * Checks that the characters, skills and chests named in the tables have drawings, and that the
 * game can make the skills. The answers come from the IGameParts, so without one CheckGameParts
 * ends at once. CheckTuning comes last and looks in a skill's tuning table for a row and for the
 * columns the skill reads.
 */
using Strivora.Model.Characters;

namespace Strivora.Model.Content;

/// <summary>What the tables name that the game must make or draw.</summary>
internal sealed partial class ContentCheck
{
    /// <summary>
    /// Pairs each column with its getter, so that a fault can name the column at fault; the text
    /// checks walk the same list.
    /// </summary>
    private static readonly (string Column, Func<CharacterSchema, string> Skill)[] SkillColumns =
    [
        ("skill1", row => row.skill1), ("skill2", row => row.skill2), ("skill3", row => row.skill3),
    ];

    private void CheckGameParts()
    {
        if (game is null)
            return;

        var characters = tables.Characters.Schemas;
        Each(gameData, "Characters", characters, "key", row => game.HasDrawing($"Characters/{row.key}"),
            "has no drawing in assets/Characters");
        foreach (var (column, skill) in SkillColumns)
        {
            Each(gameData, "Characters", characters, column, row => game.MakesSkill(skill(row)),
                "names no skill that the game can make");
            Each(gameData, "Characters", characters, column, row => game.HasDrawing($"Skills/{skill(row)}"),
                "names a skill with no drawing in assets/Skills");
        }

        foreach (var (table, chests) in (IEnumerable<(string, IEnumerable<string>)>)[
            ("TimerChests", tables.Chests.Timer.Select(row => row.key)),
            ("CollectChests", tables.Chests.Collect.Select(row => row.key)),
            ("ShopChests", tables.Chests.Shop.Select(row => row.key))])
        {
            Each(gameData, table, chests, "key", key => game.HasDrawing($"Chests/{key}"),
                "has no drawing in assets/Chests");
        }

        // Characters share skills, at least the first one, so Distinct keeps a skill's tuning from
        // being checked again for every row.
        var skills = characters.SelectMany(row => SkillColumns.Select(column => column.Skill(row)));
        foreach (var skill in skills.Distinct(StringComparer.Ordinal))
            CheckTuning(skill);
    }

    private void CheckTuning(string skill)
    {
        // Null does not match this pattern, so a skill for which the game gives no tuning passes.
        if (game?.TuningOf(skill) is not var (table, columns))
            return;

        NeedRows(gameData, table, 1);
        var present = gameData.ColumnNames(table);
        if (columns.FirstOrDefault(column => !present.Contains(column)) is { } missing)
            throw gameData.Fault(table, $"has no column {missing}, which the skill {skill} reads");
    }
}
