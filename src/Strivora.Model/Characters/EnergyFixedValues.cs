using Strivora.Model.Accounts;

namespace Strivora.Model.Characters;

/// <summary>The row of "EnergyFixedValues", and the rules by which characters spend and regain energy.</summary>
public sealed class EnergyFixedValues
{
    /// <summary>The full width of the energy bar, where an advert refill stops.</summary>
    public const int Scale = 100;

    /// <summary>The energy of one refill step, of one advert, and of one match.</summary>
    public byte increaseCount;

    /// <summary>Diamonds for each missing step.</summary>
    public int diammondCount;

    /// <summary>Seconds between two refill steps.</summary>
    public int reloadEnergyInterval;

    /// <summary>Seconds after which the advert refills are restored.</summary>
    public int reloadAdInterval;
    public byte maxEnergy;
    public byte maxAd;

    /// <summary>So many of an account's first matches cost no energy.</summary>
    public byte freeMatchCount;

    /// <summary>Counts the whole intervals since <paramref name="lastUpdate"/> and moves it on by them.</summary>
    public static int CalculateIncrease(DateTime now, ref DateTime lastUpdate, int intervalTime)
    {
        var interval = TimeSpan.FromSeconds(intervalTime).Ticks;
        var elapsed = (now - lastUpdate).Ticks;
        if (interval <= 0 || elapsed < interval)
            return 0;

        lastUpdate = now.AddTicks(-(elapsed % interval));
        return int.CreateSaturating(elapsed / interval);
    }

    public bool IsFull(CharacterInfo character) => character.energy >= maxEnergy;

    public bool IsEnough(CharacterInfo character) => character.energy >= increaseCount;

    /// <summary>Adds the steps that have come due, and tells whether there were any.</summary>
    public bool Refill(CharacterInfo character, DateTime now)
    {
        if (IsFull(character))
            return false;

        long steps = CalculateIncrease(now, ref character.lastEnergyUpdate, reloadEnergyInterval);
        character.energy = (byte)Math.Min(character.energy + steps * increaseCount, maxEnergy);
        return steps > 0;
    }

    /// <summary>Restores every character's advert refills once their interval is over.</summary>
    public bool RestoreAdverts(Account account, IEnumerable<CharacterInfo> owned, DateTime now)
    {
        if (CalculateIncrease(now, ref account.lastAdUpdate, reloadAdInterval) == 0)
            return false;

        foreach (var character in owned)
            character.leftAdForEnergy = Math.Max(character.leftAdForEnergy, maxAd);
        return true;
    }

    /// <summary>Whether the account's next match is one of its first, which cost no energy.</summary>
    public bool IsFreeMatch(Account account) => account.totalMatch < freeMatchCount;

    /// <summary>Pays for one match, or takes nothing when the character has too little.</summary>
    public bool TryPayMatch(Account account, CharacterInfo character, DateTime now)
    {
        if (IsFreeMatch(account))
            return true;

        Refill(character, now);
        if (!IsEnough(character))
            return false;

        // A full character's refill clock stands still, and starts with this match.
        if (IsFull(character))
            character.lastEnergyUpdate = now;
        character.energy -= increaseCount;
        return true;
    }

    /// <summary>The diamonds that fill a character. A part of a step is free.</summary>
    public int FillPrice(CharacterInfo character) =>
        increaseCount == 0 ? 0 : diammondCount * (Math.Max(0, maxEnergy - character.energy) / increaseCount);

    /// <summary>Fills a character for diamonds, unless it is full or the account cannot pay.</summary>
    public bool TryFill(Account account, CharacterInfo character)
    {
        var price = FillPrice(character);
        if (account.diamond < price || IsFull(character))
            return false;

        character.energy = maxEnergy;
        account.diamond -= price;
        return true;
    }

    /// <summary>Adds one step for a watched advert, unless the character has no advert refill left.</summary>
    public bool TryRefillByAdvert(CharacterInfo character, DateTime now)
    {
        Refill(character, now);
        if (character.leftAdForEnergy == 0)
            return false;

        character.energy = (byte)Math.Min(character.energy + increaseCount, Scale);
        character.leftAdForEnergy--;
        return true;
    }

    public double SecondsToRefill(CharacterInfo character, DateTime now) =>
        Math.Max(0, reloadEnergyInterval - (now - character.lastEnergyUpdate).TotalSeconds);

    public double SecondsToAdverts(Account account, DateTime now) =>
        Math.Max(0, reloadAdInterval - (now - account.lastAdUpdate).TotalSeconds);
}
