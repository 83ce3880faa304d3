/*
 * Handles starting a timer chest and opening timer, collect and bonus chests. Each request finds
 * its chest in the account, checks or charges for it, and uses it up or resets it before
 * Server.Grants adds the contents. All of that runs inside one Session.Change, whose return value
 * is the reply.
 */
using Strivora.Core.Serialization;
using Strivora.Model.Chests;
using Strivora.Model.Wire;
using Strivora.Server.Accounts;
using Strivora.Server.Sessions;

namespace Strivora.Server.Chests;

/// <summary>The timer chests, the collect chests and the bonus chest.</summary>
internal sealed class ChestView(Session session) : ServerView(session, ChestWire.View)
{
    protected override void WriteState(Packet state) => state.Write(State.TimerChests).Write(State.CollectChests);

    protected override void Listen()
    {
        Answer(ChestWire.Requests.BeginTimerChest, OnBeginTimerChest);
        Answer(ChestWire.Requests.OpenTimerChest, OnOpenTimerChest);
        Answer(ChestWire.Requests.OpenCollectChest, OnOpenCollectChest);
        Answer(ChestWire.Requests.OpenBonusChest, OnOpenBonusChest);
    }

    private static TimerChestInfo TimerChest(AccountState state, int id) =>
        state.TimerChests.Find(chest => chest.id == id) ?? throw new Refusal("no such chest");

    private Packet OnBeginTimerChest(Packet request)
    {
        var id = request.ReadInt32();
        return Session.Change(state =>
        {
            var chest = TimerChest(state, id);
            // Looks at the whole list, the requested chest included, so one timer runs at a time
            // and a second start of the same chest is refused too.
            Refusal.If(state.TimerChests.Exists(other => other.isActiveTimer), "a timer has been started already");
            chest.TryBegin(Tables.Chests.Timer[chest.key], Now);
            return Ok().Write(chest.finishTime);
        });
    }

    private Packet OnOpenTimerChest(Packet request)
    {
        var id = request.ReadInt32();
        return Session.Change(state =>
        {
            var chest = TimerChest(state, id);
            // The leeway forgives a client clock that runs slightly ahead. If it were 5 seconds, a
            // chest with 3 left would open free, while one with 8 left would cost its price as of
            // Now.
            state.PayDiamonds(chest.IsDone(Now + ClockLeeway) ? 0 : chest.OpenNowPrice(Tables.Chests, Now));
            state.TimerChests.Remove(chest);
            return Ok().Write(Server.Grants.Chest(state, Tables.Chests.Timer[chest.key], Now));
        });
    }

    private Packet OnOpenCollectChest(Packet request)
    {
        var id = request.ReadInt32();
        return Session.Change(state =>
        {
            var chest = state.CollectChests.Find(chest => chest.id == id) ?? throw new Refusal("no such chest");
            var schema = Tables.Chests.Collect[chest.key];
            Refusal.Unless(chest.TryOpen(schema), "the chest is not full");
            // Other collect chests stay in the list after opening, to be filled again; the
            // tutorial's is removed and has its own grant.
            if (chest.key != ChestKeys.Tutorial)
                return Ok().Write(Server.Grants.Chest(state, schema, Now));

            state.CollectChests.Remove(chest);
            return Ok().Write(Server.Grants.TutorialChest(state, schema, Now));
        });
    }

    private Packet OnOpenBonusChest(Packet request) => Session.Change(state =>
    {
        var schema = Tables.Chests.Timer.Find(state.BonusChestKey) ?? throw new Refusal("no bonus chest is waiting");
        state.PayDiamonds(Tables.Chests.FixedValues.BonusPrice(schema));
        // Clearing the key makes the offer good for one opening. The schema was looked up
        // beforehand, so the grant below no longer needs the key.
        state.BonusChestKey = null;
        return Ok().Write(Server.Grants.Chest(state, schema, Now));
    });
}
