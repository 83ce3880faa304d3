using Strivora.Game.Store.Items;

namespace Strivora.Game.Store.Videos;

/// <summary>The card of diamonds for an advert.</summary>
internal sealed class DiamondVideoReward(ItemParts parts, Node loadingCover) : VideoRewardItem(parts, loadingCover)
{
    protected override (Sprite Picture, string Name) Describe() =>
        (ShopPage.GetDiamondSprite(0), "x" + Grouped(Row.count));
}
