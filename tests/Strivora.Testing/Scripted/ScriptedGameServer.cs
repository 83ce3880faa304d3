using System.Net;
using Strivora.Core.Serialization;
using Strivora.Core.Tools;
using Strivora.Network;
using Strivora.Toolkit.Rooms;

namespace Strivora.Testing.Scripted;

/// <summary>
/// A game server that does only what the test tells it to, on the real network library and the room protocol. It
/// answers each view's request for a state with the last state that the test has set for that view.
/// </summary>
internal sealed class ScriptedGameServer : IDisposable
{
    private readonly GameDriver game;
    private readonly Network.Server server;
    private readonly Dictionary<(int ObjectID, int ViewID), Packet> states = [];

    public ScriptedGameServer(GameDriver game)
    {
        this.game = game;
        server = new Network.Server(game.Clock)
        {
            Config = new NetworkConfig { disableThreads = true, BindAddress = IPAddress.Loopback },
        };
        server.Run(0, Accept, IsRunning, Errors.Add);
        game.Host.BeforeFrame += server.Update;
    }

    public int Port => server.Port;

    /// <summary>The user of the game's connection, once it has logged in.</summary>
    public Peer? User { get; private set; }

    /// <summary>The account id and the match id of each login.</summary>
    public List<(int AccountID, int MatchID)> Logins { get; } = [];

    public List<Exception> Errors { get; } = [];

    public bool HasJoinRequest => User?.JoinRequests > 0;

    /// <summary>The view events that the game has sent, oldest first.</summary>
    public List<Heard> Events { get; } = [];

    /// <summary>The object and view of each state that the game has asked for, oldest first.</summary>
    public List<(int ObjectID, int ViewID)> StateRequests { get; } = [];

    /// <summary>The payloads of an event that the game has sent to a view of an object.</summary>
    public Packet[] HeardOf(int objectID, string view, string eventName) =>
    [
        .. Events.Where(heard => heard.ObjectID == objectID && heard.ViewID == view.ToHashCode()
            && heard.EventID == eventName.ToHashCode()).Select(heard => heard.Payload),
    ];

    public void Join() => SendRoom(Room(RoomPacketTypes.join));

    /// <summary>Has the game make objects, or move and refresh those that it has.</summary>
    public void Instantiate(params (string Path, int ObjectID, int OwnerID, Vector3 Position)[] objects)
    {
        var packet = Room(RoomPacketTypes.instantiateObjects);
        foreach (var (path, objectID, ownerID, position) in objects)
            packet.Write(path).Write(objectID).Write(ownerID).Write(position);
        SendRoom(packet);
    }

    /// <summary>Sets the state with which the server answers for a view from now on.</summary>
    public void SetState(int objectID, string view, Packet state) => states[(objectID, view.ToHashCode())] = state;

    /// <summary>Sets a view's state and sends it at once, as a server does when it changes.</summary>
    public void Sync(int objectID, string view, Packet state)
    {
        SetState(objectID, view, state);
        SendState(objectID, view.ToHashCode());
    }

    public void Send(int objectID, string view, string eventName, Packet? payload = null) => SendRoom(
        Room(RoomPacketTypes.viewMessage).Write(objectID).Write(view.ToHashCode()).Write(eventName.ToHashCode())
            .Write(payload));

    /// <summary>Ends the game's connection, as a server does that closes the match.</summary>
    public void Disconnect() => User?.Disconnect();

    public void Dispose()
    {
        game.Host.BeforeFrame -= server.Update;
        server.Dispose();
    }

    private static void IsRunning(bool isRunning)
    {
        if (!isRunning)
            throw new InvalidOperationException("The game server could not listen.");
    }

    private static Packet Room(RoomPacketTypes type) => new Packet().Write((byte)type);

    private void SendRoom(Packet packet) => User?.SendToPort(ChannelType.reliable, ClientRoom.roomPort, packet);

    private void SendState(int objectID, int viewID)
    {
        if (states.TryGetValue((objectID, viewID), out var state))
            SendRoom(Room(RoomPacketTypes.viewSync).Write(objectID).Write(viewID).Write(Copy(state)));
    }

    private static Packet Copy(Packet packet) => new Packet().Decode(packet.Written.ToArray());

    private void Accept(ConnectionRequestInfo request)
    {
        var login = request.Packet;
        Logins.Add((login.ReadInt32(), login.ReadInt32()));
        User = new Peer(this);
        request.Accept(User);
    }

    private void OnRoomPacket(Packet packet)
    {
        var type = (RoomPacketTypes)packet.ReadByte();
        var (objectID, viewID) = (packet.ReadInt32(), packet.ReadInt32());
        if (type == RoomPacketTypes.viewSync)
        {
            StateRequests.Add((objectID, viewID));
            SendState(objectID, viewID);
        }
        else if (type == RoomPacketTypes.viewMessage)
        {
            Events.Add(new Heard(objectID, viewID, packet.ReadInt32(), packet.ReadPacket() ?? new Packet()));
        }
    }

    public readonly record struct Heard(int ObjectID, int ViewID, int EventID, Packet Payload);

    /// <summary>The server's end of the game's connection.</summary>
    public sealed class Peer(ScriptedGameServer server) : UserBase
    {
        public int JoinRequests { get; private set; }

        protected override void OnConnect()
        {
            RequireView("main").OnMessage("OnJoinRoom", _ => JoinRequests++);
            OnPort(ClientRoom.roomPort, server.OnRoomPacket);
        }

        protected override void OnReconnection(ConnectionResponseState state)
        {
        }

        protected override void OnDisconnect()
        {
        }

        protected override void OnError(Exception ex) => server.Errors.Add(ex);

        protected override void OnUpdate()
        {
        }
    }
}
