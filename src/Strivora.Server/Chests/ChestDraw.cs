using Strivora.Model.Characters;
using Strivora.Model.Chests;
using Strivora.Model.Content;

namespace Strivora.Server.Chests;

/// <summary>Decides by chance which chest a match gives and what a chest holds. It changes no account.</summary>
internal sealed class ChestDraw(EconomyTables tables, Random random)
{
    /// <summary>How much likelier a stack of cards goes to an owned character than to one still locked.</summary>
    private const int OwnedWeight = 8;

    private const int FewestCardsToSplit = 6;
    private const int MostStacksPerRarity = 3;
    private const int WholePercent = 100;

    public TimerChestSchema MatchChest() => Pick(tables.Chests.Timer, chest => chest.takePossibilityValue);

    public int Diamonds(ChestSchema chest) => random.Next(chest.minGemCount, chest.maxGemCount + 1);

    /// <summary>
    /// The chest's cards by character, the rarest last. Every card draws its rarity, and the cards of a rarity are
    /// dealt out in a few stacks. A chest unlocks at most one character, and always one for a player who has only one.
    /// </summary>
    public Dictionary<string, short> Cards(ChestSchema chest, IReadOnlyDictionary<string, CharacterInfo> owned)
    {
        var counts = CountByRarity(chest);
        List<(string Key, int Count)> stacks = [];
        var passedDown = 0;
        for (var rarity = CardRarity.Legendary; rarity >= CardRarity.Common; rarity--)
            passedDown = Deal(counts[(int)rarity] + passedDown, rarity, owned, stacks);
        if (passedDown > 0)
            stacks.Add((CharacterInfo.DefaultKey, passedDown));

        stacks.Reverse();
        return stacks.GroupBy(stack => stack.Key)
            .ToDictionary(group => group.Key, group => short.CreateSaturating(group.Sum(stack => stack.Count)));
    }

    private int[] CountByRarity(ChestSchema chest)
    {
        var counts = new int[(int)CardRarity.Legendary + 1];
        for (var card = 0; card < chest.totalCardCount; card++)
        {
            var roll = random.Next(WholePercent);
            var rarity = roll < chest.legendaryPercent ? CardRarity.Legendary
                : roll < chest.legendaryPercent + chest.elitePercent ? CardRarity.Elite
                : CardRarity.Common;
            counts[(int)rarity]++;
        }

        return counts;
    }

    /// <returns>The cards that no character of this rarity could take.</returns>
    private int Deal(
        int cards,
        CardRarity rarity,
        IReadOnlyDictionary<string, CharacterInfo> owned,
        List<(string Key, int Count)> stacks)
    {
        for (var dealt = 1; cards > 0; dealt++)
        {
            var mayUnlock = stacks.TrueForAll(stack => owned.ContainsKey(stack.Key));
            var takers = tables.Characters.Schemas
                .Where(character => character.rarity == rarity && (mayUnlock || owned.ContainsKey(character.key)))
                .Select(character => character.key)
                .ToList();
            if (mayUnlock && owned.Count == 1 && !takers.TrueForAll(owned.ContainsKey))
                takers.RemoveAll(owned.ContainsKey);
            if (takers.Count == 0)
                break;

            var isLast = dealt == MostStacksPerRarity || cards < FewestCardsToSplit;
            var count = isLast ? cards : random.Next(cards / MostStacksPerRarity, cards / 2 + 1);
            stacks.Add((Pick(takers, key => owned.ContainsKey(key) ? OwnedWeight : 1), count));
            cards -= count;
        }

        return cards;
    }

    private T Pick<T>(IReadOnlyList<T> choices, Func<T, int> weight)
    {
        var roll = random.Next(Math.Max(1, choices.Sum(weight)));
        foreach (var choice in choices)
        {
            roll -= weight(choice);
            if (roll < 0)
                return choice;
        }

        return choices[0];
    }
}
