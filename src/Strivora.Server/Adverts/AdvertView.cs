using Strivora.Core.Serialization;
using Strivora.Model.Wire;
using Strivora.Server.Sessions;

namespace Strivora.Server.Adverts;

/// <summary>Whether the player sees adverts, and the gold for the lobby's rewarded one.</summary>
internal sealed class AdvertView(Session session) : ServerView(session, AdvertWire.View)
{
    private bool areAdvertsActive = !session.Account.isPremium;

    public override void FollowClock(DateTime now)
    {
        if (!areAdvertsActive || !State.Account.isPremium)
            return;

        areAdvertsActive = false;
        Push(AdvertWire.Pushes.DeactiveAdvertisement);
    }

    protected override void WriteState(Packet state) => state.Write(areAdvertsActive);

    // Any reply makes the client credit the gold, so a refusal is silence.
    protected override void Listen() =>
        Answer(AdvertWire.Requests.WatchRewardedEnd, WatchRewardedEnd, refuse: () => null);

    private Packet WatchRewardedEnd(Packet request)
    {
        Refusal.Unless(Tables.Adverts.enableLobbyRewarded, "the lobby's advert is switched off");
        Session.Change(state => Refusal.Unless(Tables.Adverts.TryPayRewarded(state.Account), "no advert is left"));
        return new Packet();
    }
}
