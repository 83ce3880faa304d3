using Strivora.Model.Accounts;

namespace Strivora.Model.Characters;

/// <summary>Decides whether an account can pay for a character's next level.</summary>
public sealed class CharacterRequirements(
    Account account, CharacterInfo characterInfo, IReadOnlyList<UpgradePrice> requirementsTable)
{
    /// <summary>The price of the next level. There is none at the highest.</summary>
    public UpgradePrice Price => requirementsTable[characterInfo.level - 1];

    public bool IsMaxLevel() => characterInfo.level > requirementsTable.Count;

    public bool IsCardEnough() => !IsMaxLevel() && characterInfo.cards >= Price.card;

    public bool IsGoldEnough() => !IsMaxLevel() && account.gold >= Price.gold;

    public bool IsReadyForUpgrade() => IsGoldEnough() && IsCardEnough();
}
