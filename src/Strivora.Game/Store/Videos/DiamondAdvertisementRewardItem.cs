using Strivora.Core.Serialization;
using Strivora.Game.Session;
using Strivora.Model.Store;

namespace Strivora.Game.Store.Videos;

/// <summary>Diamonds for an advert.</summary>
internal sealed class DiamondAdvertisementRewardItem(MainUser user)
    : AdvertisementRewardItem(user, "OnTakeADiamondPacketByAdvertisement")
{
    protected override void Grant(VideoReward row, Packet reply)
    {
        User.account.diamond += row.count;
        StoreScreens.ShowDiamonds(row.count);
    }
}
