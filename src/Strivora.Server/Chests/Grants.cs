using Strivora.Model.Characters;
using Strivora.Model.Chests;
using Strivora.Model.Content;
using Strivora.Server.Accounts;

namespace Strivora.Server.Chests;

/// <summary>Puts chests and cards into an account, whether they were won, bought or given.</summary>
internal sealed class Grants(EconomyTables tables, ChestDraw draw)
{
    /// <summary>Opens the chest of a key, whichever of the three tables has it.</summary>
    public ChestResult Chest(AccountState state, string? key, DateTime now) =>
        Chest(state, tables.Chests.Find(key) ?? throw new KeyNotFoundException($"There is no chest \"{key}\"."), now);

    public ChestResult Chest(AccountState state, ChestSchema chest, DateTime now)
    {
        var result = new ChestResult
        {
            goldCount = chest.goldCount,
            diamondCount = draw.Diamonds(chest),
            characterKeys = draw.Cards(chest, state.Characters),
        };
        return Grant(state, result, now);
    }

    /// <summary>
    /// The tutorial's chest always covers the upgrade that the tutorial goes on to ask for. Since it is refilled at
    /// every login, it gives hardly more than that once it has been opened before.
    /// </summary>
    public ChestResult TutorialChest(AccountState state, ChestSchema chest, DateTime now)
    {
        var (gold, diamonds, cards) = state.HasOpenedTutorialChest
            ? (0, 0, 1)
            : (chest.goldCount, draw.Diamonds(chest), Math.Max(1, chest.totalCardCount));
        state.HasOpenedTutorialChest = true;

        var character = state.Characters[CharacterInfo.DefaultKey];
        if (character.level == 1 && tables.Characters.UpgradePrices is [var price, ..])
        {
            gold = Math.Max(gold, price.gold - state.Account.gold);
            cards = Math.Max(cards, price.card - character.cards);
        }

        var result = new ChestResult { goldCount = gold, diamondCount = diamonds };
        result.characterKeys[character.key] = short.CreateSaturating(cards);
        return Grant(state, result, now);
    }

    /// <summary>Gives cards of a character, and the character itself to a player who lacks it.</summary>
    public CharacterInfo Cards(AccountState state, string key, int count, DateTime now)
    {
        if (!state.Characters.TryGetValue(key, out var character))
            return state.Characters[key] = NewCharacter(state, key, count, now);

        tables.Characters.GrantCards(state.Account, character, count);
        return character;
    }

    private ChestResult Grant(AccountState state, ChestResult result, DateTime now)
    {
        foreach (var (key, count) in result.characterKeys)
        {
            if (!state.Characters.ContainsKey(key))
                result.newCharacters.Add(NewCharacter(state, key, count, now));
        }

        tables.Characters.GrantChest(state.Account, state.Characters, result);
        return result;
    }

    private CharacterInfo NewCharacter(AccountState state, string key, int cards, DateTime now) =>
        new(state.NextRecordId(), key, level: 1, short.CreateSaturating(cards), score: 0)
        {
            energy = tables.Energy.maxEnergy,
            leftAdForEnergy = tables.Energy.maxAd,
            lastEnergyUpdate = now,
        };
}
