/*
 * Checks upgrades and chest grants against the shipped tables. Prices and the gold paid for a card
 * are read from those tables, so the expected values follow when the balance changes.
 */
using Strivora.Model.Accounts;
using Strivora.Model.Characters;
using Strivora.Model.Chests;

namespace Strivora.Model.Tests.Characters;

public sealed class CharacterRulesTests
{
    private readonly CharacterRules rules = Shipped.Tables.Characters;
    private readonly int eliteCardGold = Shipped.Tables.Chests.FixedValues.eliteCardPrizeAsGold;
    private readonly Account account = new();

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(1, 0, false)]
    [InlineData(0, 1, false)]
    public void An_upgrade_needs_all_of_its_cards_and_gold(int cardsShort, int goldShort, bool isReady)
    {
        // Prices are indexed from the first level, so index 2 is what a character at level 3 pays.
        var price = rules.UpgradePrices[2];
        var mira = new CharacterInfo(1, "Mira", 3, (short)(price.card - cardsShort), 0);
        account.gold = price.gold - goldShort;

        Assert.Equal(isReady, rules.Requirements(account, mira).IsReadyForUpgrade());
    }

    [Fact]
    public void The_last_upgrade_turns_the_cards_left_into_gold()
    {
        var price = rules.UpgradePrices[^1];
        // One level below the top, with seven cards more than the last price. The gold is exactly
        // the price, so all that is left afterwards comes from those seven cards.
        var mira = new CharacterInfo(1, "Mira", (byte)(rules.MaxLevel - 1), (short)(price.card + 7), 0);
        account.gold = price.gold;

        Assert.Equal(7 * eliteCardGold, rules.LevelUp(account, mira));
        Assert.Equal((7 * eliteCardGold, 0, rules.MaxLevel), (account.gold, (int)mira.cards, (int)mira.level));
        Assert.False(rules.Requirements(account, mira).IsReadyForUpgrade());
    }

    [Fact]
    public void A_chest_adds_cards_up_to_the_cap_pays_for_useless_ones_and_brings_new_characters_once()
    {
        // Varro has room for one card before the short overflows and is given five, so he must
        // stop at the maximum. Mira is at the top level and keeps none of her four.
        var owned = new Dictionary<string, CharacterInfo>
        {
            ["Varro"] = new(1, "Varro", 1, short.MaxValue - 1, 0),
            ["Mira"] = new(2, "Mira", (byte)rules.MaxLevel, 0, 0),
        };
        var chest = new ChestResult
        {
            goldCount = 100,
            diamondCount = 3,
            characterKeys = { ["Varro"] = 5, ["Mira"] = 4, ["Fenn"] = 2 },
            newCharacters = [new CharacterInfo(3, "Fenn", 1, 2, 0)],
        };

        rules.GrantChest(account, owned, chest);

        // Fenn joins the dictionary with the 2 cards he came with; adding his entry in
        // characterKeys on top would make 4.
        Assert.Equal([short.MaxValue, 0, 2], owned.Values.Select(character => (int)character.cards));
        // Gold is paid for four cards in all, though Varro and Mira each have four that they
        // cannot keep.
        Assert.Equal(4 * eliteCardGold, chest.convertedGold);
        Assert.Equal((100 + 4 * eliteCardGold, 3), (account.gold, account.diamond));
    }
}
