namespace Strivora.Model.Store;

/// <summary>What a reward consists of. Table cells hold the names.</summary>
public enum RewardType
{
    Gold,
    Diamond,
    Character,
    Chest,
    CharacterPack,
}
