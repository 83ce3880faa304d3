using Strivora.Game.Match.Flow;
using Strivora.Toolkit.Rooms;

namespace Strivora.Game.Match.Hosted;

/// <summary>The packaged objects of a hosted match. Its pitch, ball and players are the usual ones.</summary>
internal static class HostedResources
{
    /// <summary>The match as a game server's room makes it.</summary>
    public const string MatchKey = "Hosted Game";

    public static void Register(ResourceRegistry registry)
    {
        registry.AddObject(GameClientManager.Key, GameClientManager.Build);
        registry.AddObject(ClientRoomManager.Key, ClientRoomManager.Build);
        registry.AddObject(
            MatchKey, () => new Node(MatchKey).With(new ClientObject(), new MatchController { OfflineMode = false }));
    }
}
