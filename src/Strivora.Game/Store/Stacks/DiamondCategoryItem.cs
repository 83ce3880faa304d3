using Strivora.Game.Store.Videos;

namespace Strivora.Game.Store.Stacks;

/// <summary>The stack of diamonds, which are not sold but only given for adverts.</summary>
internal sealed class DiamondCategoryItem : ShopCategoryItem
{
    protected override int PaidCount => 0;

    protected override IEnumerable<int> VideoIndexes => VideosOf<DiamondAdvertisementRewardItem>();
}
