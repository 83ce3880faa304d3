namespace Strivora.Game.Store.Videos;

/// <summary>Something that the store gives for an advert, and then not again for a while.</summary>
internal interface IAdvertisementRewardItem
{
    /// <summary>The item's row of "VideoReward".</summary>
    int ItemIndex { get; }

    void Init(int itemIndex, DateTime readyTime);

    /// <summary>Asks the server for the reward.</summary>
    void Take();

    bool IsReady();

    /// <summary>Negative once the item is ready.</summary>
    TimeSpan GetRemainingTime();
}
