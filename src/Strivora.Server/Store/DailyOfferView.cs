/*
 * Shows the player the current daily packs, replaces them once their time is up, and hands out a
 * pack for gold or for a watched advert. FollowClock renews the offer and pushes the new one; both
 * requests change the account through Session.Change and end in Take, which checks the time and
 * the pack. The two paths meet in takesResumeTime: a renewal sets it, and Take refuses until it is
 * reached.
 */
using Strivora.Core.Serialization;
using Strivora.Model.Store;
using Strivora.Model.Wire;
using Strivora.Server.Accounts;
using Strivora.Server.Sessions;

namespace Strivora.Server.Store;

/// <summary>The player's daily card packs.</summary>
internal sealed class DailyOfferView(Session session) : ServerView(session, DailyOfferWire.View)
{
    /// <summary>
    /// A take names no offer. One that comes this soon after a replacement was meant for the old offer, and would buy
    /// a pack that the player never saw.
    /// </summary>
    private static readonly TimeSpan CrossingTime = TimeSpan.FromSeconds(1);

    /// <summary>
    /// Until this session's first renewal it keeps the earliest DateTime, so it holds nothing back.
    /// </summary>
    private DateTime takesResumeTime;

    public override void FollowClock(DateTime now)
    {
        if (now < State.DailyOffer.EndTime)
            return;

        Session.Change(state => Server.DailyOffers.Renew(state, now));
        // A negative ping counts as zero. With a ping of 80 the round trip is 160 ms, so takes
        // resume 1.16 seconds after the renewal.
        var roundTrip = TimeSpan.FromMilliseconds(2.0 * Math.Max(0, Session.Ping));
        takesResumeTime = now + CrossingTime + roundTrip;
        Push(DailyOfferWire.Pushes.UpdateOffer, new Packet().Write(State.DailyOffer));
    }

    protected override void WriteState(Packet state) => state.Write(State.DailyOffer);

    protected override void Listen()
    {
        Answer(DailyOfferWire.Requests.TakeACharacterOffer, OnTakeACharacterOffer);
        Answer(
            DailyOfferWire.Requests.TakeACharacterOfferViaWatchAdvertisement,
            OnTakeACharacterOfferViaWatchAdvertisement);
    }

    private Packet OnTakeACharacterOffer(Packet request)
    {
        var index = request.ReadInt32();
        Session.Change(state =>
        {
            var pack = Refusal.UnlessRow(state.DailyOffer.CharacterOffers, index);
            state.PayGold(pack.Prize);
            Take(state, pack);
            state.CountPurchase(Now);
        });
        return Ok();
    }

    private Packet OnTakeACharacterOfferViaWatchAdvertisement(Packet request)
    {
        Refusal.Unless(Tables.Adverts.OffersVideoItemsTo(State.Account), "the player's level is too low");
        // The advert pack is null when Renew found no character below its top level. This path
        // takes no gold and does not count a purchase.
        Session.Change(state => Take(state, state.DailyOffer.AdvertisementOffer ?? throw new Refusal("no such pack")));
        return Ok();
    }

    private void Take(AccountState state, CharacterCardOfferModel pack)
    {
        // The end itself is already too late, which matches FollowClock: it renews from that same
        // moment on.
        Refusal.If(Now >= state.DailyOffer.EndTime || Now < takesResumeTime, "the offer has ended");
        Refusal.Unless(pack.IsAvaliable, "the pack has been taken");
        // The mark sits on the pack in the account's state, so each pack is granted once; a
        // renewal brings new pack objects.
        pack.IsAvaliable = false;
        Tables.Characters.GrantCards(state.Account, state.Owned(pack.CharacterKey), pack.CardCount);
    }
}
