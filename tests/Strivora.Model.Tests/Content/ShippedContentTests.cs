/*
 * Guards the balance of the shipped tables by running the model's own rules over them, so an edit
 * to the data alone can make these tests fail.
 */
using Strivora.Model.Accounts;
using Strivora.Model.Characters;
using Strivora.Model.Chests;
using Strivora.Model.Content;
using Strivora.Model.Matches;

namespace Strivora.Model.Tests.Content;

public sealed class ShippedContentTests
{
    private readonly EconomyTables tables = Shipped.Tables;

    [Fact]
    public void The_welcome_chest_pays_for_the_first_upgrade_and_no_stat_outgrows_its_bar()
    {
        var chest = tables.Chests.Collect[ChestKeys.Tutorial];
        // The first price is the step from level 1 to 2, the one that the tutorial asks for.
        var price = tables.Characters.UpgradePrices[0];
        Assert.True(chest.goldCount >= price.gold && chest.totalCardCount >= price.card);

        Assert.All(tables.Characters.Schemas, character =>
        {
            var stats = tables.Characters.StatsAt(character, character.maxLevel);
            // Taken at each character's own top level. The highest of the four must not pass 100,
            // and must be at least 1, so a character with no stats at all fails too.
            int[] values = [stats.ballControll, stats.capality, stats.shootPower, stats.moveSpeed];
            Assert.InRange(values.Max(), 1, 100);
        });
    }

    [Fact]
    public void Energy_does_not_stop_a_new_player_in_the_first_hour()
    {
        var account = new Account();
        var character = new CharacterInfo { energy = tables.Energy.maxEnergy };
        var matchLength = TimeSpan.FromSeconds(tables.Modes[0].matchTime);

        // Matches follow each other without a break, the hardest case for the energy. The time
        // moves on by a match's length, so refills between matches count.
        for (var now = Shipped.Noon; now < Shipped.Noon.AddHours(1); now += matchLength)
        {
            Assert.True(tables.Energy.TryPayMatch(account, character, now), $"Stopped at match {account.totalMatch}.");
            // Counted here because the free matches depend on totalMatch; without it every match
            // would be free.
            account.totalMatch++;
        }
    }
}
