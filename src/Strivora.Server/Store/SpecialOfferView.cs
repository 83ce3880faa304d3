/*
 * Sells characters for diamonds and tells the client when one of the offers runs out. Listen sets
 * nextEnd to the earliest end among the running offers; FollowClock waits for that moment, pushes
 * the reload and moves on to the next end. A purchase does not rely on nextEnd but checks the
 * offer's end anew.
 */
using Strivora.Core.Serialization;
using Strivora.Model;
using Strivora.Model.Wire;
using Strivora.Server.Sessions;

namespace Strivora.Server.Store;

/// <summary>The characters that are sold for diamonds until a date.</summary>
internal sealed class SpecialOfferView(Session session) : ServerView(session, SpecialOfferWire.View)
{
    private DateTime nextEnd;

    public override void FollowClock(DateTime now)
    {
        if (now < nextEnd)
            return;

        // The client then rebuilds its store without the offer that has ended.
        Push(SpecialOfferWire.Pushes.ReLoadOfferDatas);
        FindNextEnd();
    }

    protected override void Listen()
    {
        Answer(SpecialOfferWire.Requests.Buy, OnBuy);
        // Without this first search nextEnd would be the earliest DateTime, and the first
        // FollowClock would push a needless reload.
        FindNextEnd();
    }

    /// <summary>
    /// With no running offer the result is DateTime.MaxValue, so FollowClock stays quiet.
    /// </summary>
    private void FindNextEnd() => nextEnd = Server.Content.SpecialOffers
        .Where(offer => !offer.HasEnded(Now))
        .Select(offer => offer.endDate)
        .DefaultIfEmpty(DateTime.MaxValue)
        .Min();

    private Packet OnBuy(Packet request)
    {
        var key = request.ReadText();
        // Ended rows are passed over, so a key listed twice finds its first row that still runs.
        var offer = Server.Content.SpecialOffers.FirstOrDefault(row => row.characterKey == key && !row.HasEnded(Now))
            ?? throw new Refusal("the character is not on offer");
        return Session.Change(state =>
        {
            state.PayDiamonds(offer.prizeAsDiamond);
            var character = Server.Grants.Cards(state, key, offer.cardCount, Now);
            state.CountPurchase(Now);
            return Ok().Write(state.Account.diamond).Write(character);
        });
    }
}
