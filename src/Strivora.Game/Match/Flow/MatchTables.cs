using Strivora.Core.Database;
using Strivora.Model.Content;
using Strivora.Toolkit.Data;

namespace Strivora.Game.Match.Flow;

/// <summary>The rows of "GameData" that tune the match.</summary>
internal static class MatchTables
{
    public static Table Table(string name) => QorDB.Require(DatabaseNames.GameData).RequireTable(name);

    public static Row Row(string table, int index = 0) => Table(table).SelectRow(index);
}
