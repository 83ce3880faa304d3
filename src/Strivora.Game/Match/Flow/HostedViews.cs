using Strivora.Core.Serialization;
using Strivora.Toolkit.Rooms;

namespace Strivora.Game.Match.Flow;

/// <summary>Connects the parts of a match object to their twins on a game server.</summary>
internal static class HostedViews
{
    /// <summary>Opens a view on the component's networked object. A match that runs on this device has none.</summary>
    public static ClientView? OpenHostedView(this Component component, string name, Action<Packet>? onSync = null) =>
        MatchController.IsHosted ? component.Node.Get<ClientObject>().CreateView(name, onSync) : null;
}
