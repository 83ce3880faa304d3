using Strivora.Core.Serialization;
using Strivora.Game.Session;
using Strivora.Model.Store;

namespace Strivora.Game.Store.Videos;

/// <summary>The wait and the request that all video items share. Each kind adds what it grants.</summary>
internal abstract class AdvertisementRewardItem(MainUser user, string request) : IAdvertisementRewardItem
{
    private DateTime readyTime;

    public int ItemIndex { get; private set; }

    protected MainUser User => user;

    public void Init(int itemIndex, DateTime readyTime) => (ItemIndex, this.readyTime) = (itemIndex, readyTime);

    public bool IsReady() => readyTime < user.Now;

    public TimeSpan GetRemainingTime() => readyTime - user.Now;

    public void Take()
    {
        if (IsReady())
            user.storeManager.view.Ask(request, ItemIndex, OnReply);
        else
            StoreScreens.Toast("sorryOnError");
    }

    /// <summary>Puts the reward into the account and presents it.</summary>
    protected abstract void Grant(VideoReward row, Packet reply);

    private void OnReply(Packet? reply)
    {
        // The grant stays pending, and the home page asks for it again.
        if (reply is null)
        {
            StoreScreens.Toast("onError");
            return;
        }

        PendingGrant.Index = null;
        if (reply.ReadBool())
        {
            var row = GameData.Store.VideoRewards[ItemIndex];
            readyTime = row.NextReadyTime(user.Now);
            Grant(row, reply);
        }
        else
        {
            readyTime = reply.ReadDateTime();
            StoreScreens.Toast("sorryOnError");
        }
    }
}
