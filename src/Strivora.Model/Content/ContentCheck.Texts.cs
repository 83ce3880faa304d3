/*
 * Checks the "Language" table in two steps. CheckLanguages compares the table with itself: no key
 * twice, and the same placeholders in every language. CheckTextKeys then gathers the known keys
 * and looks up those that the game data, the store, the enums and the game ask for. Both throw at
 * the first fault.
 */
using System.Text.RegularExpressions;
using Strivora.Model.Characters;
using Strivora.Model.Chests;
using Strivora.Model.Leagues;
using Strivora.Model.Lobbies;
using Strivora.Model.Matches;

namespace Strivora.Model.Content;

/// <summary>The texts: each in every language, and each that the tables or the code name.</summary>
internal sealed partial class ContentCheck
{
    private const string Language = "Language";

    private static void CheckLanguages(TableReader texts)
    {
        var columns = texts.ColumnNames(Language);
        // Ordinal comparison makes keys case-sensitive. Duplicates must be caught here, since the
        // set in CheckTextKeys merges them silently.
        var keys = new HashSet<string>(StringComparer.Ordinal);
        for (var row = 0; row < texts.Count(Language); row++)
        {
            var key = texts.Cell<string>(Language, row, columns[0]);
            if (!keys.Add(key))
                throw texts.Fault(Language, row, columns[0], $"\"{key}\" is there twice");

            // Column 0 is the key and column 1 the language that the others, from column 2 on, are
            // measured against.
            var first = Placeholders(texts.Cell<string>(Language, row, columns[1]));
            foreach (var column in columns.Skip(2))
            {
                if (Placeholders(texts.Cell<string>(Language, row, column)) != first)
                    throw texts.Fault(Language, row, column, $"must hold the same placeholders as {columns[1]}");
            }
        }

        // Sorting lets a translation reorder its placeholders but not drop or repeat one: "{1}
        // beats {0}" and "{0} loses to {1}" both give "{0 {1".
        static string Placeholders(string text) =>
            string.Join(' ', Placeholder().Matches(text).Select(match => match.Value).Order(StringComparer.Ordinal));
    }

    private void CheckTextKeys(TableReader texts)
    {
        var known = texts.Column<string>(Language, texts.ColumnNames(Language)[0]).ToHashSet(StringComparer.Ordinal);
        var store = Reader(content, DatabaseNames.Store);
        var characters = tables.Characters.Schemas;

        NeedTexts(gameData, "Characters", characters, "key", row => [row.NameKey]);
        // A skill needs a name and a description: "Shoot" asks for the rows "Shoot" and
        // "skillShootInfo".
        foreach (var (column, skill) in SkillColumns)
            NeedTexts(gameData, "Characters", characters, column, row => [skill(row), $"skill{skill(row)}Info"]);

        NeedTexts(gameData, "TimerChests", tables.Chests.Timer, "key", row => [row.key]);
        NeedTexts(gameData, "ShopChests", tables.Chests.Shop, "key", row => [row.key]);
        NeedTexts(gameData, "CollectChests", tables.Chests.Collect, "key",
            row => [row.key, row.key + "Info", row.key + "OpenError"]);
        // The text is looked up by the name part of the league key, so numbered leagues of one
        // name share a row.
        NeedTexts(gameData, "Leagues", tables.Ladder.Leagues, "key",
            league => [LeagueLadder.SplitLeagueKey(league.leagueSchema.key).Name]);
        NeedTexts(store, "StoreCategory", content.Store.Categories, "Key", key => [key + "Title"]);
        foreach (var table in (string[])["QuickChatTextKeys", "QuickChatEmojiKeys"])
            NeedTexts(gameData, table, gameData.Column<string>(table, "key"), "key", key => [key]);

        // These keys are built from enum names, so a new or renamed member needs its row in the
        // table too.
        string[] named =
        [
            .. Enum.GetNames<CardRarity>(),
            .. Enum.GetNames<MatchResult>(),
            .. Enum.GetNames<ModeSchema.ModeType>().Select(name => "mode" + name),
            .. Enum.GetNames<LobbyFailCode>().Select(name => name + "ErrorCode"),
        ];
        if (named.Concat(game?.TextKeys ?? []).FirstOrDefault(key => !known.Contains(key)) is { } missing)
            throw texts.Fault(Language, $"has no row \"{missing}\", which the game shows");

        // Blames the cell that asks for the text. The index is the position in the sequence, so
        // rows must come in table order, with none left out.
        void NeedTexts<T>(TableReader reader, string table, IEnumerable<T> rows, string column, Func<T, string[]> keys)
        {
            foreach (var (index, row) in rows.Index())
            {
                if (keys(row).FirstOrDefault(key => !known.Contains(key)) is { } lacking)
                    throw reader.Fault(table, index, column, $"needs the text \"{lacking}\" in TextDB/{Language}.csv");
            }
        }
    }

    /// <summary>
    /// The closing brace is left out of the match, so "{0}" and "{0:N0}" both count as "{0".
    /// </summary>
    [GeneratedRegex(@"\{\d+")]
    private static partial Regex Placeholder();
}
