/*
 * Describes a game mode: its limits, its entry fee and its bonus factors. TryCharge checks the
 * balance through CanPay and then takes the fee, and Refund puts the same amount back; both change
 * the account through Credit. The fee comes from this row each time, so a refund matches its
 * charge only while entryPay and entryPayType stay the same.
 */
using Strivora.Core.Tools;
using Strivora.Model.Accounts;

namespace Strivora.Model.Matches;

/// <summary>A row of "GameModes".</summary>
public sealed class ModeSchema
{
    public int ID;
    public bool active;
    public ModeType modeType;
    public string modeName = "";
    public byte minLevel;
    public float comparisonTolerance;
    public EntryPayType entryPayType;
    public int entryPay;

    /// <summary>Seconds.</summary>
    public short matchTime;

    /// <summary>Seconds.</summary>
    public short extraTime;
    public bool goldGoal;

    /// <summary>The score that ends the match; 0 for none.</summary>
    public int targetGoal;
    public byte teamPlayerCount;
    public ComparisonType comparisonType;
    public int expBonusFactor;
    public int starBonusFactor;
    public int goldBonusFactor;

    public enum ModeType
    {
        Ranked,
        Fun,
    }

    public enum EntryPayType
    {
        Gold,
        Diamond,
    }

    public enum ComparisonType
    {
        Score,
        Level,
    }

    public bool IsRanked => modeType == ModeType.Ranked;

    /// <summary>
    /// A balance equal to the fee is enough. A pay type outside the two named ones passes here and
    /// changes nothing in Credit, so entry is then free.
    /// </summary>
    public bool CanPay(Account account) => entryPayType switch
    {
        EntryPayType.Gold => account.gold >= entryPay,
        EntryPayType.Diamond => account.diamond >= entryPay,
        _ => true,
    };

    /// <summary>Takes the entry fee for a match, or refuses when the account cannot pay.</summary>
    public bool TryCharge(Account account)
    {
        if (!CanPay(account))
            return false;

        // The minus sign makes this a charge: with 120 gold and a fee of 50, 70 remain, and Refund
        // leads back to 120.
        Credit(account, -entryPay);
        return true;
    }

    /// <summary>Gives back the fee that <see cref="TryCharge"/> took.</summary>
    public void Refund(Account account) => Credit(account, entryPay);

    private void Credit(Account account, int amount)
    {
        if (entryPayType == EntryPayType.Gold)
            account.gold = Saturating.Add(account.gold, amount);
        else if (entryPayType == EntryPayType.Diamond)
            account.diamond = Saturating.Add(account.diamond, amount);
    }
}
