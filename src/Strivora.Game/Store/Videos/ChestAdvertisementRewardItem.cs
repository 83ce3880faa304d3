/*
 * Plugs the chest request into the shared video flow and passes the chest result from an accepted
 * reply to the chest manager.
 */
using Strivora.Core.Serialization;
using Strivora.Game.Session;
using Strivora.Model;
using Strivora.Model.Chests;
using Strivora.Model.Store;
using Strivora.Model.Wire;

namespace Strivora.Game.Store.Videos;

/// <summary>A chest for an advert.</summary>
internal sealed class ChestAdvertisementRewardItem(MainUser user)
    : AdvertisementRewardItem(user, StoreWire.Requests.TakeAChestPacketByAdvertisement)
{
    /// <summary>
    /// The base class has already read the leading bool, so the result comes next.
    /// </summary>
    protected override void Grant(VideoReward row, Packet reply) =>
        User.chestManager.ShowChestResult(reply.ReadRequired<ChestResult>(), row.rewardType ?? "");
}
