using Strivora.Core.Serialization;
using Strivora.Engine.Services;
using Strivora.Game.Home;
using Strivora.Game.Session;
using Strivora.Game.Store.DailyCards;
using Strivora.Game.Store.SpecialOffers;
using Strivora.Game.Store.Videos;
using Strivora.Model;
using Strivora.Model.Chests;
using Strivora.Model.Store;
using Strivora.Model.Wire;
using Strivora.Network;
using Strivora.Toolkit.Data;
using Strivora.Toolkit.Dialogs;

namespace Strivora.Game.Store;

/// <summary>The player's standing in the store, and the purchases that are paid in diamonds.</summary>
internal sealed partial class StoreManager
{
    // Language keys of the texts shown when the server refuses a purchase.
    private const string GoldRefused = "sorryOnError";
    private const string ChestRefused = "purchaseFailed";

    public readonly UserView view;
    public readonly DailyCharacterOffer dailyCharacterOfferController;
    public readonly SpecialCharacterOffer specialCharacterOffer;

    /// <summary>The earliest date there is, for a player who has never bought anything.</summary>
    public DateTime lastPurchaseDate;
    public int totalPurchaseCount;

    /// <summary>The video items by their row of "VideoReward"; none before the first state.</summary>
    public SortedDictionary<int, IAdvertisementRewardItem>? advertisementRewardItems;

    private readonly MainUser user;

    public StoreManager(MainUser user)
    {
        this.user = user;
        view = user.RequireView(StoreWire.View, OnSync);
        dailyCharacterOfferController = new DailyCharacterOffer(user);
        specialCharacterOffer = new SpecialCharacterOffer(user);
    }

    public void TakeAGoldPacket(int index) => Buy(StoreWire.Requests.TakeAGoldPacket, index, GoldRefused, reply =>
    {
        var oldGold = user.account.gold;
        ReadTotals(reply);
        StoreScreens.ShowGold(user.account.gold - oldGold);
    });

    public void TakeAChest(int index) => Buy(StoreWire.Requests.TakeAChest, index, ChestRefused, reply =>
    {
        var chestKey = GameData.Store.Chests[index].chestKey;
        user.chestManager.ShowChestResult(reply.ReadRequired<ChestResult>(), chestKey);
        ReadTotals(reply);
        Device.Analytics.LogEvent(chestKey);
    });

    /// <summary>The home page's first popup: asks again for a video's reward whose reply never came.</summary>
    public void CheckFailBuying()
    {
        if (advertisementRewardItems is { } items && PendingGrant.Index is { } index)
        {
            if (items.TryGetValue(index, out var item) && item.IsReady())
            {
                item.Take();
                return;
            }

            // An item that waits has been granted: only the reply was lost.
            PendingGrant.Index = null;
        }

        EventQueue.StartNextEvent();
    }

    /// <summary>Whether some video item is ready.</summary>
    public bool IsAnyNotification() => advertisementRewardItems?.Values.Any(item => item.IsReady()) == true;

    private void Buy(string request, int index, string refusal, Action<Packet> onGranted) =>
        view.Ask(request, index, reply =>
        {
            if (reply is null)
                StoreScreens.Toast("onError");
            else if (reply.ReadBool())
                onGranted(reply);
            else
                MessageBox.Open(Language.Translate(refusal));
        });

    private void ReadTotals(Packet reply)
    {
        user.account.diamond = reply.ReadInt32();
        user.account.gold = reply.ReadInt32();
    }

    private void OnSync(Packet packet)
    {
        lastPurchaseDate = packet.ReadDateTime();
        totalPurchaseCount = packet.ReadInt32();
        LoadAdvertisementRewardItems(packet.Read<Dictionary<int, DateTime>>() ?? []);
    }

    private void LoadAdvertisementRewardItems(Dictionary<int, DateTime> items)
    {
        advertisementRewardItems = [];
        foreach (var (index, readyTime) in items)
        {
            if (NewVideoItem(GameData.Store.VideoRewards.ElementAtOrDefault(index)?.Kind) is not { } item)
            {
                Log.Warning($"Row {index} of \"VideoReward\" is missing or of an unknown kind, and is left out.");
                continue;
            }

            item.Init(index, readyTime);
            advertisementRewardItems.Add(index, item);
        }
    }

    private AdvertisementRewardItem? NewVideoItem(RewardType? kind) => kind switch
    {
        RewardType.Chest => new ChestAdvertisementRewardItem(user),
        RewardType.Gold => new GoldAdvertisementRewardItem(user),
        RewardType.Diamond => new DiamondAdvertisementRewardItem(user),
        _ => null,
    };
}
