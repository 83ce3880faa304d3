/*
 * Plugs the gold request into the shared video flow and, once accepted, credits the account and
 * shows the amount.
 */
using Strivora.Core.Serialization;
using Strivora.Game.Session;
using Strivora.Model.Store;
using Strivora.Model.Wire;

namespace Strivora.Game.Store.Videos;

/// <summary>Gold for an advert.</summary>
internal sealed class GoldAdvertisementRewardItem(MainUser user)
    : AdvertisementRewardItem(user, StoreWire.Requests.TakeAGoldPacketByAdvertisement)
{
    protected override void Grant(VideoReward row, Packet reply)
    {
        // Credit and display use the same row count, so they agree.
        User.account.gold += row.count;
        StoreScreens.ShowGold(row.count);
    }
}
