using Strivora.Model.Characters;

namespace Strivora.Model.Chests;

/// <summary>The row of "ChestFixedValues".</summary>
public sealed class ChestFixedValues
{
    public float costPerMinuteAsGem;
    public int commonCardPrizeAsGold;
    public int eliteCardPrizeAsGold;
    public int legendaryCardPrizeAsGold;
    public int timerChestSlotCount;

    /// <summary>The diamonds that skip a wait, by the minutes begun.</summary>
    public int OpenNowPrice(TimeSpan remaining) =>
        (int)(costPerMinuteAsGem * (float)Math.Ceiling(Math.Max(0, remaining.TotalMinutes)));

    /// <summary>The diamonds that open a chest for which no slot was free.</summary>
    public int BonusPrice(TimerChestSchema chest) => (int)(costPerMinuteAsGem * chest.standbyMinute);

    /// <summary>The gold that one card is worth to a character at its highest level.</summary>
    public int CardPrizeAsGold(CardRarity rarity) => rarity switch
    {
        CardRarity.Legendary => legendaryCardPrizeAsGold,
        CardRarity.Elite => eliteCardPrizeAsGold,
        _ => commonCardPrizeAsGold,
    };
}
