using Strivora.Core.Database;
using Strivora.Game.Match.Skills;
using Strivora.Model.Content;
using Strivora.Toolkit.Data;

namespace Strivora.Game.Tests.Match.Skills;

public sealed class SkillTuningTests : OnThePitch
{
    // The server's check asks a skill's table for the columns that the skill declares, and for no others.
    [Fact]
    public void Every_skill_reads_no_column_but_those_that_the_check_asks_for()
    {
        var gameData = QorDB.Require(DatabaseNames.GameData);
        Assert.All(SkillCatalogue.Names, name =>
        {
            if (SkillCatalogue.TuningOf(name) is not { } tuning)
                return;

            var shipped = gameData.RequireTable(tuning.Table).SelectRow(0);
            var declared = new Table(tuning.Table) { columns = [.. tuning.Columns] };
            declared.InsertRow([.. tuning.Columns.Select(shipped.GetValue)]);
            Assert.NotNull(tuning.ReadFrom(declared.SelectRow(0)));
        });
    }
}
