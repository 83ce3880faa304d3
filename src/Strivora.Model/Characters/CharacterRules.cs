using Strivora.Core.Tools;
using Strivora.Model.Accounts;
using Strivora.Model.Chests;
using Strivora.Model.Content;

namespace Strivora.Model.Characters;

/// <summary>The game's characters, and the rules of their cards and levels.</summary>
public sealed class CharacterRules
{
    private readonly ChestFixedValues chestValues;

    internal CharacterRules(TableReader tables, ChestFixedValues chestValues)
    {
        this.chestValues = chestValues;
        Schemas = tables.KeyedRows<CharacterSchema>("Characters");
        UpgradePrices = tables.Rows<UpgradePrice>("CharacterUpgradeRequirements");
        UpgradeStats = tables.Rows<CharacterUpgradeStats>("CharacterUpgradeStats");
    }

    public KeyedRows<CharacterSchema> Schemas { get; }

    /// <summary>Entry level - 1 is the price of leaving that level.</summary>
    public IReadOnlyList<UpgradePrice> UpgradePrices { get; }

    /// <summary>Entry level - 1 is what that level adds to the base stats.</summary>
    public IReadOnlyList<CharacterUpgradeStats> UpgradeStats { get; }

    public int MaxLevel => UpgradePrices.Count + 1;

    public CharacterSchema this[string key] => Schemas[key];

    public bool IsMaxLevel(CharacterInfo character) => character.level >= MaxLevel;

    public CharacterRequirements Requirements(Account account, CharacterInfo character) =>
        new(account, character, UpgradePrices);

    /// <summary>A character's four stats at a level.</summary>
    public CharacterUpgradeStats StatsAt(CharacterSchema schema, int level)
    {
        var added = UpgradeStats[level - 1];
        return new CharacterUpgradeStats
        {
            ballControll = schema.ballControll + added.ballControll,
            capality = schema.capality + added.capality,
            shootPower = schema.shootPower + added.shootPower,
            moveSpeed = schema.moveSpeed + added.moveSpeed,
        };
    }

    /// <summary>Pays for the next level and takes it. At the highest, the cards left over become gold.</summary>
    /// <returns>The gold paid out for those cards, already in the account.</returns>
    public int LevelUp(Account account, CharacterInfo character)
    {
        var price = Requirements(account, character).Price;
        account.gold -= price.gold;
        character.cards -= price.card;
        character.level++;
        if (!IsMaxLevel(character))
            return 0;

        var converted = ConvertedGold(character, character.cards);
        character.cards = 0;
        account.gold = Saturating.Add(account.gold, converted);
        return converted;
    }

    /// <summary>The gold that cards pay in place of being added: none below the highest level.</summary>
    public int ConvertedGold(CharacterInfo character, int cardCount) =>
        IsMaxLevel(character) ? Saturating.Add(0, (long)cardCount * chestValues.CardPrizeAsGold(this[character.key].rarity)) : 0;

    /// <summary>Gives an owned character cards, or the account their worth when it has no more use for them.</summary>
    /// <returns>The gold paid in place of the cards, already in the account.</returns>
    public int GrantCards(Account account, CharacterInfo character, int cardCount)
    {
        if (!IsMaxLevel(character))
            character.cards = short.CreateSaturating((long)character.cards + cardCount);

        var converted = ConvertedGold(character, cardCount);
        account.gold = Saturating.Add(account.gold, converted);
        return converted;
    }

    /// <summary>Puts all that a chest gave into an account, and notes the gold of converted cards in it.</summary>
    public void GrantChest(Account account, IDictionary<string, CharacterInfo> owned, ChestResult result)
    {
        account.gold = Saturating.Add(account.gold, result.goldCount);
        account.diamond = Saturating.Add(account.diamond, result.diamondCount);

        // A new character's cards are listed too, but its record already holds them.
        result.convertedGold = 0;
        foreach (var (key, cardCount) in result.characterKeys)
        {
            if (owned.TryGetValue(key, out var character))
                result.convertedGold = Saturating.Add(result.convertedGold, GrantCards(account, character, cardCount));
        }

        foreach (var character in result.newCharacters)
            AddCharacter(owned, character);
    }

    /// <summary>Adds a character to the owned ones; one that is owned already only takes the record's cards.</summary>
    public static void AddCharacter(IDictionary<string, CharacterInfo> owned, CharacterInfo character)
    {
        if (!owned.TryAdd(character.key, character))
            owned[character.key].cards = character.cards;
    }
}
