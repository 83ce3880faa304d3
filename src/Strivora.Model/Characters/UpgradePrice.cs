namespace Strivora.Model.Characters;

/// <summary>A row of "CharacterUpgradeRequirements": the price of going from one level to the next.</summary>
public sealed class UpgradePrice
{
    public short card;
    public int gold;
}
