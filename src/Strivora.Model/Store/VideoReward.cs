namespace Strivora.Model.Store;

/// <summary>A row of the store's "VideoReward": something given for watching an advert.</summary>
public sealed class VideoReward
{
    /// <summary>For a chest, its key.</summary>
    public string? rewardType;

    /// <summary>"Chest", "Gold" or "Diamond".</summary>
    public string categoryKey = "";

    /// <summary>For gold and diamonds, the amount.</summary>
    public int count;

    /// <summary>The minutes that the item waits after a grant.</summary>
    public int periotTime;

    /// <summary>What the item gives; none when the row names a kind that the store does not have.</summary>
    public RewardType? Kind => categoryKey switch
    {
        nameof(RewardType.Chest) => RewardType.Chest,
        nameof(RewardType.Gold) => RewardType.Gold,
        nameof(RewardType.Diamond) => RewardType.Diamond,
        _ => null,
    };

    public DateTime NextReadyTime(DateTime now) => now.AddMinutes(periotTime);
}
