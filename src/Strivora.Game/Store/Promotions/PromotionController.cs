/*
 * Keeps one card per key in the store's list of active promotions. FillDatas rebuilds them all,
 * while CheckPromotions removes single ones from the store's list, from its own list and from the
 * screen.
 */
using Strivora.Game.Session;

namespace Strivora.Game.Store.Promotions;

/// <summary>A card for each active promotion. With none, it takes no room.</summary>
internal sealed class PromotionController : Component
{
    private readonly List<PromotionPacket> activePromotions = [];

    private static StoreManager Store => MainUser.Instance.storeManager;

    public void FillDatas()
    {
        Node.DestroyChildren();
        activePromotions.Clear();
        Node.Active = Store.activePromotionKeys.Count > 0;
        foreach (var key in Store.activePromotionKeys)
        {
            var packet = PromotionLayout.Packet();
            // Added before it is filled, as filling may already destroy the card.
            Node.AddChild(packet);
            packet.FillData(key);
            activePromotions.Add(packet);
        }
    }

    /// <summary>Withdraws the promotions whose filters the player no longer passes.</summary>
    public void CheckPromotions()
    {
        // FindAll returns a separate list, so removing inside the loop is allowed. A card may have
        // destroyed itself earlier, hence OrNull.
        foreach (var packet in activePromotions.FindAll(packet => !Store.CheckPromotion(packet.promotionKey)))
        {
            Store.activePromotionKeys.Remove(packet.promotionKey);
            activePromotions.Remove(packet);
            packet.OrNull()?.Node.Destroy();
        }
    }

    public PromotionPacket? GetPromotionPacket(string key) => activePromotions.Find(packet => packet.promotionKey == key);
}
