using Strivora.Game.Store.Items;

namespace Strivora.Game.Store.Videos;

/// <summary>The card of gold for an advert.</summary>
internal sealed class GoldVideoReward(ItemParts parts, Node loadingCover) : VideoRewardItem(parts, loadingCover)
{
    protected override (Sprite Picture, string Name) Describe() => (ShopPage.GetGoldSprite(0), "x" + Grouped(Row.count));
}
