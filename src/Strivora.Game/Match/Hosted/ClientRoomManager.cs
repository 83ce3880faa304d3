using Strivora.Core.Serialization;
using Strivora.Model.Matches;
using Strivora.Toolkit.Rooms;

namespace Strivora.Game.Match.Hosted;

/// <summary>Holds the room of a hosted match, under which the game server's objects appear.</summary>
internal sealed class ClientRoomManager : Component
{
    public const string Key = "Room";

    /// <summary>The mode of the hosted match, for whoever needs its rules.</summary>
    public ModeSchema? modeData;

    public ClientRoom clientRoom => field ??= Node.Get<ClientRoom>();

    public static Node Build()
    {
        var manager = new ClientRoomManager();
        var room = new ClientRoom { onJoin = manager.OnJoinRoom };
        return new Node(Key).With(room, manager);
    }

    /// <summary>The room's first data. The match's objects bring all that the client needs.</summary>
    public void OnInitial(Packet packet)
    {
    }

    /// <summary>The server has let the user in; its objects follow.</summary>
    public void OnJoinRoom()
    {
    }
}
