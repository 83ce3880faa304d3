/*
 * Checks the random contents of chests against the tables, by drawing many times and looking at
 * limits, shares and ranges. The draws go through one seeded ChestDraw, while Own builds the
 * collection that decides which characters would be new.
 */
using Strivora.Model.Characters;
using Strivora.Model.Chests;
using Strivora.Server.Chests;
using static Strivora.Server.Tests.Support.TestServer;

namespace Strivora.Server.Tests.Chests;

public sealed class ChestDrawTests
{
    private const int Draws = 2000;

    /// <summary>
    /// xUnit makes a new instance for each test case, so every case starts from the same seed and
    /// repeats the same draws.
    /// </summary>
    private readonly ChestDraw draw = new(Tables, new Random(3));

    /// <summary>
    /// The owner of one character gets exactly one new one from each chest, the owner of four gets
    /// none or one, and whoever owns them all gets none.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(4, 0, 1)]
    [InlineData(int.MaxValue, 0, 0)]
    public void A_chest_holds_exactly_its_cards_and_unlocks_at_most_one_character(int owns, int fewestNew, int mostNew)
    {
        var owned = Own(owns);
        foreach (var chest in Tables.Chests.Timer.Concat<ChestSchema>(Tables.Chests.Shop))
        {
            for (var i = 0; i < 100; i++)
            {
                var cards = draw.Cards(chest, owned);
                Assert.Equal(chest.totalCardCount, cards.Values.Sum(count => count));
                Assert.All(cards.Values, count => Assert.True(count > 0));
                Assert.InRange(cards.Keys.Except(owned.Keys).Count(), fewestNew, mostNew);
            }
        }
    }

    [Fact]
    public void Rarities_and_match_chests_come_as_often_as_the_tables_say()
    {
        var (chest, owned) = (Tables.Chests.Shop[0], Own(int.MaxValue));
        var cards = Enumerable.Range(0, Draws).SelectMany(_ => draw.Cards(chest, owned))
            .ToLookup(stack => Tables.Characters[stack.Key].rarity, stack => (int)stack.Value);
        // With 10 cards a chest, 2000 draws hold 20,000 cards, and 400 of a rarity come to 2
        // percent. A lookup gives an empty group for a rarity that never came, so the result is
        // then 0.
        double Percent(CardRarity rarity) => 100.0 * cards[rarity].Sum() / Draws / chest.totalCardCount;
        Assert.Equal(chest.legendaryPercent, Percent(CardRarity.Legendary), tolerance: 0.5);
        Assert.Equal(chest.elitePercent, Percent(CardRarity.Elite), tolerance: 0.5);

        // The cast keeps the shares below from being cut to zero by whole-number division.
        var totalWeight = (double)Tables.Chests.Timer.Sum(row => row.takePossibilityValue);
        var won = Enumerable.Range(0, Draws).Select(_ => draw.MatchChest()).ToLookup(row => row);
        Assert.All(Tables.Chests.Timer, row =>
            Assert.Equal(row.takePossibilityValue / totalWeight, (double)won[row].Count() / Draws, tolerance: 0.03));
    }

    [Fact]
    public void Over_many_draws_every_amount_of_diamonds_from_the_least_to_the_most_comes_up()
    {
        foreach (var chest in Tables.Chests.Timer.Concat<ChestSchema>(Tables.Chests.Shop))
        {
            // Comparing the set of amounts with the full range finds both a missing amount and one
            // outside the limits. The + 1 includes the maximum: 2 to 4 is three values.
            var amounts = Enumerable.Range(0, Draws).Select(_ => draw.Diamonds(chest)).ToHashSet();
            Assert.Equal(Enumerable.Range(chest.minGemCount, chest.maxGemCount - chest.minGemCount + 1), amounts.Order());
        }
    }

    /// <summary>
    /// Take stops at the end of the table, so int.MaxValue means every character.
    /// </summary>
    private static Dictionary<string, CharacterInfo> Own(int count) =>
        Tables.Characters.Schemas.Take(count).ToDictionary(row => row.key, row => new CharacterInfo { key = row.key });
}
