/*
 * Sells gold and chests for diamonds and gives video items for adverts, each video item with a
 * waiting time of its own. The paid requests look up a row, take the diamonds, grant the goods and
 * count the purchase in one Session.Change. The three advert requests share TakeVideoItem, which
 * differs only in the kind it expects. VideoReadyTimes, keyed by the row in Store.VideoRewards,
 * joins the takes to the times that WriteState reports.
 */
using Strivora.Core.Serialization;
using Strivora.Core.Tools;
using Strivora.Model.Store;
using Strivora.Model.Wire;
using Strivora.Server.Accounts;
using Strivora.Server.Sessions;

namespace Strivora.Server.Store;

/// <summary>The store's gold and chests for diamonds, and its items for a watched advert.</summary>
internal sealed class StoreView(Session session) : ServerView(session, StoreWire.View)
{
    private StoreTables Store => Server.Content.Store;

    protected override void WriteState(Packet state)
    {
        // Each row gets an entry, including those never taken, for which ReadyTime falls back to a
        // day before the account was made.
        var readyTimes = Enumerable.Range(0, Store.VideoRewards.Count).ToDictionary(row => row, ReadyTime);
        state.Write(State.LastPurchaseDate).Write(State.TotalPurchaseCount).Write(readyTimes);
    }

    protected override void Listen()
    {
        Answer(StoreWire.Requests.TakeAGoldPacket, OnTakeAGoldPacket);
        Answer(StoreWire.Requests.TakeAChest, OnTakeAChest);
        // The advert requests give their own refusal, so that it has the same form as the reply
        // for an item that is not ready: false, then a time. Here that time is the present one.
        Answer(
            StoreWire.Requests.TakeAChestPacketByAdvertisement,
            OnTakeAChestPacketByAdvertisement,
            refuse: () => NotBefore(Now));
        Answer(
            StoreWire.Requests.TakeAGoldPacketByAdvertisement,
            OnTakeAGoldPacketByAdvertisement,
            refuse: () => NotBefore(Now));
        Answer(
            StoreWire.Requests.TakeADiamondPacketByAdvertisement,
            OnTakeADiamondPacketByAdvertisement,
            refuse: () => NotBefore(Now));
    }

    private static Packet NotBefore(DateTime readyTime) => new Packet().Write(false).Write(readyTime);

    private Packet OnTakeAGoldPacket(Packet request)
    {
        var pack = Refusal.UnlessRow(Store.Gold, request.ReadInt32());
        return Session.Change(state =>
        {
            state.PayDiamonds(pack.price);
            // Saturating addition, because a plain one could overflow and turn a very large
            // balance negative.
            state.Account.gold = Saturating.Add(state.Account.gold, pack.count);
            state.CountPurchase(Now);
            return Ok().Write(state.Account.diamond).Write(state.Account.gold);
        });
    }

    private Packet OnTakeAChest(Packet request)
    {
        var pack = Refusal.UnlessRow(Store.Chests, request.ReadInt32());
        return Session.Change(state =>
        {
            state.PayDiamonds(pack.price);
            // The chest is granted before the reply is written, so the balances sent after the
            // result include what it changed.
            var result = Server.Grants.Chest(state, Tables.Chests.Shop[pack.chestKey], Now);
            state.CountPurchase(Now);
            return Ok().Write(result).Write(state.Account.diamond).Write(state.Account.gold);
        });
    }

    private Packet OnTakeAChestPacketByAdvertisement(Packet request) => TakeVideoItem(request, RewardType.Chest);

    private Packet OnTakeAGoldPacketByAdvertisement(Packet request) => TakeVideoItem(request, RewardType.Gold);

    private Packet OnTakeADiamondPacketByAdvertisement(Packet request) => TakeVideoItem(request, RewardType.Diamond);

    /// <summary>
    /// The order of checks decides the reply: an item that is not ready answers with its real ready
    /// time, while a wrong kind or too low a level is a refusal and carries the present time.
    /// </summary>
    private Packet TakeVideoItem(Packet request, RewardType kind)
    {
        var row = request.ReadInt32();
        var item = Refusal.UnlessRow(Store.VideoRewards, row);
        // The leeway lets a take through a little early. An item ready at 12:00:05 passes at
        // 12:00:00 if the leeway is at least five seconds.
        if (ReadyTime(row) > Now + ClockLeeway)
            return NotBefore(ReadyTime(row));

        // All three requests index the same list, so without this check a request for gold could
        // name the row of a chest.
        Refusal.Unless(item.Kind == kind, "the item is of another kind");
        Refusal.Unless(Tables.Adverts.OffersVideoItemsTo(State.Account), "the player's level is too low");
        return Session.Change(state =>
        {
            // The next ready time is set in the same change as the grant, so a repeated request
            // meets the new waiting time.
            state.VideoReadyTimes[row] = item.NextReadyTime(Now);
            return Grant(state, item);
        });
    }

    private Packet Grant(AccountState state, VideoReward item)
    {
        // Only a chest adds its result to the reply; gold and diamonds answer with a bare Ok.
        if (item.Kind == RewardType.Chest)
            return Ok().Write(Server.Grants.Chest(state, item.rewardType, Now));

        // The last branch takes every remaining kind as diamonds. That holds because TakeVideoItem
        // is called with just three kinds and has matched the item to one of them; a new kind
        // needs a branch here.
        if (item.Kind == RewardType.Gold)
            state.Account.gold = Saturating.Add(state.Account.gold, item.count);
        else
            state.Account.diamond = Saturating.Add(state.Account.diamond, item.count);
        return Ok();
    }

    /// <summary>An item that was never taken has been ready since well before the account was made.</summary>
    private DateTime ReadyTime(int row) =>
        State.VideoReadyTimes.GetValueOrDefault(row, State.Account.createTime.AddDays(-1));
}
