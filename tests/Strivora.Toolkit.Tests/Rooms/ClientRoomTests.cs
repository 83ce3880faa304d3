/*
 * Checks the client's side of a networked room against a real server and client that talk over the
 * loopback address inside one headless host. The constructor connects them, binds the local user
 * on success and places a room with three fixed objects. A test then sends room packets through
 * ServerSends, which also runs enough frames for delivery and reply, and examines the room,
 * serverHeard and clientHeard. Nothing reaches the room from the network until a test has bound it
 * to the local user.
 */
using System.Net;
using Strivora.Core.Serialization;
using Strivora.Core.Tools;
using Strivora.Engine.Hosting;
using Strivora.Engine.Scenes;
using Strivora.Network;
using Strivora.Toolkit.Rooms;

namespace Strivora.Toolkit.Tests.Rooms;

public sealed class ClientRoomTests : IDisposable
{
    /// <summary>
    /// Owner records carry this number to make an object the local user's, and sync requests are
    /// expected to contain it.
    /// </summary>
    private const int UserID = 1;

    private readonly HeadlessHost host;
    private readonly Server server;
    private readonly Client client;
    private readonly RoomUser local = new();
    private readonly RoomUser remote = new();
    private readonly ClientRoom room = new();
    private readonly List<byte[]> serverHeard = [];
    private readonly List<int> clientHeard = [];

    public ClientRoomTests()
    {
        var options = new RuntimeOptions();
        options.Resources.AddObject("Ball", () => Networked("ball"));
        options.Resources.AddObject("Scenery", () => new Node("scenery"));
        host = new HeadlessHost(options);

        // Without threads the connection advances only in the Update calls hooked to each frame
        // below, so stepping the host controls all traffic.
        var config = new NetworkConfig { disableThreads = true, BindAddress = IPAddress.Loopback };
        server = new Server(host.Clock) { Config = config };
        client = new Client(host.Clock) { Config = config };
        // Port 0 lets the system choose a free one, which the client then reads from the server.
        server.Run(0, request => request.Accept(remote), Assert.True, remote.Errors.Add);
        client.Connect("127.0.0.1", server.Port, OnResponse, local.Errors.Add, null);
        host.BeforeFrame += server.Update;
        host.BeforeFrame += client.Update;
        // The handshake needs several frames; remote can listen and send only after it.
        host.Step(10);
        remote.OnPort(44, packet => serverHeard.Add(packet.Encode()));

        // An inactive child must be numbered like the others.
        var hidden = Networked("hidden");
        hidden.Active = false;
        Stage.Add(new Node("room").With(room).Add(Networked("first"), hidden, Networked("third")));
    }

    [Fact]
    public void Fixed_objects_are_numbered_in_child_order_and_get_their_user_when_the_room_does()
    {
        // Numbering starts at 1 and follows the child order, the inactive object included.
        Assert.Equal(["first", "hidden", "third"], Enumerable.Range(1, 3).Select(id => room.roomObjects[id].Node.Name));
        Assert.False(room.roomObjects[1].IsMine);

        room.Bind(local);
        ServerSends(Of(RoomPacketTypes.setObjectOwner).Write(1).Write(UserID));

        Assert.Equal([true, false, false], room.roomObjects.Values.Select(roomObject => roomObject.IsMine));
        // A room that was never placed on a node refuses to be bound.
        Assert.Throws<InvalidOperationException>(() => new ClientRoom().Bind(local));
    }

    [Fact]
    public void Views_exchange_events_and_ask_for_their_state_only_after_the_join()
    {
        var joins = 0;
        room.onJoin = () => joins++;
        room.Bind(local);
        // This view exists before the join, so it sends no request for its state; the expected
        // list below has none from it.
        room.roomObjects[1].CreateView("early", Hear);
        ServerSends(Of(RoomPacketTypes.join));

        var view = room.roomObjects[3].CreateView("main", Hear);
        // The handler is registered under its method's name, which is why the messages below carry
        // the hash of "Hear".
        view.OnMessage(Hear);
        view.Send(ChannelType.reliable, "OnKick", 5);
        ServerSends(To(RoomPacketTypes.viewSync, 3, "main").Write((Packet)10));
        ServerSends(To(RoomPacketTypes.viewMessage, 3, "main").Write("Hear".ToHashCode()).Write((Packet)20));
        // Object 9 and the view "other" do not exist. Packets for them are dropped without an
        // error, so 30 and 40 are never heard.
        ServerSends(To(RoomPacketTypes.viewMessage, 9, "main").Write("Hear".ToHashCode()).Write((Packet)30));
        ServerSends(To(RoomPacketTypes.viewSync, 3, "other").Write((Packet)40));

        Assert.Equal(
            [
                To(RoomPacketTypes.viewSync, 3, "main").Write(UserID).Encode(),
                To(RoomPacketTypes.viewMessage, 3, "main").Write("OnKick".ToHashCode()).Write((Packet)5).Encode(),
            ],
            serverHeard);
        Assert.Equal([10, 20], clientHeard);
        Assert.Equal(1, joins);
        Assert.Empty(local.Errors);
        Assert.Throws<InvalidOperationException>(() => room.roomObjects[3].CreateView("main"));
    }

    [Fact]
    public void The_server_makes_moves_and_destroys_objects_and_an_unknown_path_loses_only_its_own_record()
    {
        room.Bind(local);
        room.roomObjects[1].CreateView("main", Hear);
        ServerSends(Of(RoomPacketTypes.join));

        // Each record holds a path, an object number, an owner and a position. The first path is
        // not registered and the second object has no ClientObject, which gives the two errors,
        // yet the records after them are still read. The last one names object 1, which exists, so
        // it changes that object's owner and position and creates nothing.
        ServerSends(Of(RoomPacketTypes.instantiateObjects)
            .Write("../secrets").Write(10).Write(-1).Write(Vector3.Zero)
            .Write("Scenery").Write(11).Write(-1).Write(Vector3.Zero)
            .Write("Ball").Write(12).Write(UserID).Write(Vector3.UnitX)
            .Write("Ball").Write(1).Write(77).Write(Vector3.UnitZ));

        var (ball, first) = (room.roomObjects[12], room.roomObjects[1]);
        Assert.Equal(2, local.Errors.Count);
        Assert.Equal(("room/ball", Vector3.UnitX, true), (ball.Node.Path, ball.Node.LocalPosition, ball.IsMine));
        Assert.Equal((77, Vector3.UnitZ), (first.OwnerID, first.Node.LocalPosition));
        // The request comes from the record for object 1, not from the join: a view made before
        // the join does not ask by itself.
        Assert.Equal([To(RoomPacketTypes.viewSync, 1, "main").Write(UserID).Encode()], serverHeard);

        ServerSends(Of(RoomPacketTypes.destroyObject).Write(12));
        Assert.True(ball.IsDestroyed);
        // Numbers 10 and 11 never entered the room, and 12 has left it again.
        Assert.Equal([1, 2, 3], room.roomObjects.Keys);
    }

    [Fact]
    public void Views_tick_no_faster_than_the_sync_rate_and_may_remove_themselves_meanwhile()
    {
        var ticks = 0;
        // This view removes itself while the views are being ticked, which must not disturb the
        // other one.
        room.roomObjects[1].CreateView("once", onSyncRate: () => room.roomObjects[1].RemoveView("once"));
        room.roomObjects[1].CreateView("main", onSyncRate: () => ticks++);

        host.Run(seconds: 2);

        // Two seconds are about 120 frames, so at most 60 ticks means no more than 30 a second.
        Assert.InRange(ticks, 39, 60);
    }

    [Fact]
    public void A_smoothed_position_moves_toward_the_last_one_received()
    {
        var smoother = new ExtrapolatePosition();
        // Before any position has been received the given one comes back unchanged.
        Assert.Equal(Vector3.One, smoother.Lerp(Vector3.One, 0.5f, 30));

        smoother.SetPosition(Vector3.Zero);
        smoother.SetPosition(new Vector3(4, 0, 0));
        host.Step(2);

        // A quarter of the way from 0 to 4 is 1. A factor of 9 stops at the target instead of
        // overshooting, while the extrapolated position does run on past it, to 8.
        Assert.Equal(new Vector3(1, 0, 0), smoother.Lerp(Vector3.Zero, 0.25f, 30));
        Assert.Equal(new Vector3(4, 0, 0), smoother.Lerp(Vector3.Zero, 9, 30));
        Assert.Equal(8, smoother.ExtrapolatedPosition.X, precision: 2);
    }

    public void Dispose()
    {
        // Client and server use the host's clock, so the host goes last.
        client.Dispose();
        server.Dispose();
        host.Dispose();
    }

    private static Node Networked(string name) => new Node(name).With(new ClientObject());

    private static Packet Of(RoomPacketTypes type) => new Packet().Write((byte)type);

    /// <summary>
    /// Packets for a view continue with the object's number and the hash of the view's name; the
    /// tests append the content after that.
    /// </summary>
    private static Packet To(RoomPacketTypes type, int objectID, string view) =>
        Of(type).Write(objectID).Write(view.ToHashCode());

    private void Hear(Packet packet) => clientHeard.Add(packet.ReadInt32());

    private void OnResponse(ConnectionResponseInfo response)
    {
        // Only an accepted connection is bound; any other answer leaves the local user
        // unconnected.
        if (response.state == ConnectionResponseState.Successfull)
            response.Bind(local);
    }

    private void ServerSends(Packet roomPacket)
    {
        remote.SendToPort(ChannelType.reliable, 44, roomPacket);
        // Six frames leave time for delivery and for an answer, so callers can check the results
        // at once.
        host.Step(6);
    }

    private sealed class RoomUser : UserBase
    {
        public List<Exception> Errors { get; } = [];

        /// <summary>
        /// Errors are collected instead of thrown, so that a test can count them after the frames
        /// have run.
        /// </summary>
        protected override void OnError(Exception ex) => Errors.Add(ex);

        protected override void OnConnect() { }

        protected override void OnReconnection(ConnectionResponseState state) { }

        protected override void OnDisconnect() { }

        protected override void OnUpdate() { }
    }
}
