/*
 * Describes a chest's card from the row's reward type, which both picks the sprite and is
 * translated into the name.
 */
using Strivora.Game.Store.Items;
using Strivora.Toolkit.Data;

namespace Strivora.Game.Store.Videos;

/// <summary>The card of a chest for an advert.</summary>
internal sealed class ChestVideoReward(ItemParts parts, Node loadingCover) : VideoRewardItem(parts, loadingCover)
{
    private string chestKey => Row.rewardType ?? "";

    protected override (Sprite Picture, string Name) Describe() =>
        (ShopPage.GetChestSprite(chestKey), Language.Translate(chestKey));
}
