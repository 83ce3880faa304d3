using Strivora.Core.Serialization;
using Strivora.Model.Wire;
using Strivora.Server.Sessions;

namespace Strivora.Server.Characters;

/// <summary>
/// The two refills of the current character's energy. Their replies are empty whatever the rules decide, since the
/// client then applies the same rules to its own copy; only a failure to store is left unanswered.
/// </summary>
internal sealed class EnergyView(Session session) : ServerView(session, EnergyWire.View)
{
    protected override void Listen()
    {
        Answer(EnergyWire.Requests.FillEnergy, FillEnergy, refuse: () => null);
        Answer(EnergyWire.Requests.WatchAdForEnergy, WatchAdForEnergy, refuse: () => null);
    }

    private Packet FillEnergy(Packet request)
    {
        Session.Change(state =>
        {
            Tables.Energy.Refill(state.CurrentCharacter, Now);
            Tables.Energy.TryFill(state.Account, state.CurrentCharacter);
        });
        return new Packet();
    }

    private Packet WatchAdForEnergy(Packet request)
    {
        Session.Change(state =>
        {
            Tables.Energy.RestoreAdverts(state.Account, state.Characters.Values, Now);
            Tables.Energy.TryRefillByAdvert(state.CurrentCharacter, Now);
        });
        return new Packet();
    }
}
