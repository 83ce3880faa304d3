/*
 * Counts the gold packs in the store's table and picks out the gold videos; ShopCategoryItem
 * spawns the items.
 */
using Strivora.Game.Store.Videos;

namespace Strivora.Game.Store.Stacks;

/// <summary>The stack of gold packs.</summary>
internal sealed class GoldCategoryItem : ShopCategoryItem
{
    protected override int PaidCount => GameData.Store.Gold.Count;

    protected override IEnumerable<int> VideoIndexes => VideosOf<GoldAdvertisementRewardItem>();
}
