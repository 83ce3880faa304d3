/*
 * Plugs the diamond request into the shared video flow and, once accepted, credits the account and
 * shows the amount.
 */
using Strivora.Core.Serialization;
using Strivora.Game.Session;
using Strivora.Model.Store;
using Strivora.Model.Wire;

namespace Strivora.Game.Store.Videos;

/// <summary>Diamonds for an advert.</summary>
internal sealed class DiamondAdvertisementRewardItem(MainUser user)
    : AdvertisementRewardItem(user, StoreWire.Requests.TakeADiamondPacketByAdvertisement)
{
    protected override void Grant(VideoReward row, Packet reply)
    {
        // The amount comes from the row, not from the reply.
        User.account.diamond += row.count;
        StoreScreens.ShowDiamonds(row.count);
    }
}
