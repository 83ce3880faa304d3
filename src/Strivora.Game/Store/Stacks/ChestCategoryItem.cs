/*
 * Counts the chests in the store's table and picks out the chest videos; ShopCategoryItem turns
 * both into items.
 */
using Strivora.Game.Store.Videos;

namespace Strivora.Game.Store.Stacks;

/// <summary>The stack of chests.</summary>
internal sealed class ChestCategoryItem : ShopCategoryItem
{
    protected override int PaidCount => GameData.Store.Chests.Count;

    protected override IEnumerable<int> VideoIndexes => VideosOf<ChestAdvertisementRewardItem>();
}
