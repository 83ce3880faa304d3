using Strivora.Game.Session;
using Strivora.Game.Store.Items;
using Strivora.Game.Store.Videos;

namespace Strivora.Game.Store.Stacks;

/// <summary>A stack of the store: the items for an advert first, then those that are paid for.</summary>
internal abstract class ShopCategoryItem : Component
{
    public readonly List<ShopItemDisplay> shopItems = [];

    public required CategoryItemSizeManager sizeManager;

    /// <summary>How many items the category sells.</summary>
    protected abstract int PaidCount { get; }

    /// <summary>The indexes by which the category's video items are filled.</summary>
    protected abstract IEnumerable<int> VideoIndexes { get; }

    protected Node contentRect => sizeManager.contentRect;

    public virtual void FillDatas(string categoryKey)
    {
        foreach (var index in MainUser.Instance.advertisementManager.OffersVideoItems ? VideoIndexes : [])
            Add(StoreResources.SpawnVideoItem(categoryKey, contentRect), index);
        for (var index = 0; index < PaidCount; index++)
            Add(StoreResources.SpawnItem(categoryKey, contentRect), index);

        if (shopItems.Count == 0)
            contentRect.AddChild(StackLayout.WhyEmpty(waitsForLevel: VideoIndexes.Any()));
        sizeManager.ReSize(contentRect.Children.Count);
    }

    protected static IEnumerable<int> VideosOf<T>() where T : IAdvertisementRewardItem =>
        MainUser.Instance.storeManager.advertisementRewardItems?.Values.OfType<T>().Select(item => item.ItemIndex) ?? [];

    private void Add(ShopItemDisplay item, int index)
    {
        item.FillData(index);
        shopItems.Add(item);
    }
}
