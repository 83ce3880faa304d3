using System.Globalization;
using Strivora.Core.Serialization;
using Strivora.Game.Match.Flow;
using Strivora.Toolkit.Rooms;

namespace Strivora.Game.Match.TimedEffects;

/// <summary>An aura on this device. In a hosted match the game server runs its clock.</summary>
internal abstract class AuraView : AuraBase
{
    protected ClientView? view;

    /// <summary>Whether the aura's rules run on this device. If not, it is only shown.</summary>
    protected static bool RunsHere => !MatchController.IsHosted;

    private string ViewName => auraID.ToString(CultureInfo.InvariantCulture);

    protected override void OnStart()
    {
        base.OnStart();
        view = this.OpenHostedView(ViewName, OnSync);
        view?.OnMessage(OnStartCountDown);
    }

    protected override void OnDestroyed()
    {
        if (view is not null)
            Node.Find<ClientObject>()?.RemoveView(ViewName);
    }

    private void OnSync(Packet packet) => packet.Read(effectTimer);

    private void OnStartCountDown(Packet packet) => StartCountDown();
}
