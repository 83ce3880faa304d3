using Strivora.Core.Serialization;
using Strivora.Game.Session;
using Strivora.Model.Store;

namespace Strivora.Game.Store.Videos;

/// <summary>Gold for an advert.</summary>
internal sealed class GoldAdvertisementRewardItem(MainUser user)
    : AdvertisementRewardItem(user, "OnTakeAGoldPacketByAdvertisement")
{
    protected override void Grant(VideoReward row, Packet reply)
    {
        User.account.gold += row.count;
        StoreScreens.ShowGold(row.count);
    }
}
