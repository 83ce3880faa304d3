/*
 * Runs the client's side of a connection's life. Connect sends the request and waits in
 * TryConnection until HandleConnection takes the server's answer or OnConnectionTimeOut reports
 * Failed. Once established, updates send pings, and each pong yields the latency and confirms the
 * link. Freeze and Unfreeze set the local timeout and tell the server over the reliable channel.
 */
using System.Net;
using Strivora.Core.Serialization;
using Strivora.Network.Wire;

namespace Strivora.Network;

/// <summary>A client's connection: it asks to connect, pings, and asks for freezes.</summary>
internal sealed class ClientSocket(Client clientNetwork, IPEndPoint endPoint, FrameStream? stream)
    : SocketBase(clientNetwork, endPoint, stream)
{
    /// <summary>
    /// While this has no due time, an established connection's NextDueTime is the present moment,
    /// so the next tick is not put off.
    /// </summary>
    private Interval pingPongTimer;
    /// <summary>
    /// Belongs to the latest Freeze; another call replaces it, even with null.
    /// </summary>
    private Action<bool>? freezeConnectionCallback;

    /// <summary>The deadline, the views' round or the next ping, whichever comes first.</summary>
    public override double NextDueTime => Math.Min(
        base.NextDueTime,
        IsEstablished ? pingPongTimer.DueTime ?? Network.Now : double.PositiveInfinity);

    private bool IsEstablished => ConnectionState is ConnectionState.Connected or ConnectionState.TryReConnection;

    public void Connect(byte[] request)
    {
        SetConnectionState(ConnectionState.TryConnection);
        Send(ChannelType.reliable, request);
        Respond(ConnectionResponseState.Trying);
    }

    public void Freeze(double timeOut, Action<bool>? callback)
    {
        FreezeConnectionTimeout = timeOut;
        freezeConnectionCallback = callback;
        SetConnectionState(ConnectionState.Connected);
        Send(ChannelType.reliable, LibraryPacket.FreezeRequest(timeOut));
    }

    public void Unfreeze()
    {
        if (!IsEstablished)
            return;

        // Also while reconnecting, or a connection that comes back would stay frozen on both ends.
        FreezeConnectionTimeout = 0;
        // Setting Connected while reconnecting would declare the peer back before anything was
        // heard from it.
        if (ConnectionState == ConnectionState.Connected)
            SetConnectionState(ConnectionState.Connected);
        Send(ChannelType.reliable, LibraryPacket.Unfreeze());
    }

    protected override void OnUpdate(double now) => PingSender(now);

    protected override void OnConnectionTimeOut()
    {
        // Read before the base call, which may change the state; losing an established connection
        // must not report Failed.
        var wasConnecting = ConnectionState == ConnectionState.TryConnection;
        base.OnConnectionTimeOut();
        if (wasConnecting)
            Respond(ConnectionResponseState.Failed);
    }

    protected override void HandleConnection(WireReader packet)
    {
        // A repeated or late answer stops here, so it cannot report Successfull twice.
        if (ConnectionState != ConnectionState.TryConnection)
            return;

        // Everything is read before anything is applied, so a read that throws leaves the
        // connection still trying.
        var socketID = packet.ReadInt32();
        var serverTime = packet.ReadDateTime();
        var reply = packet.ReadPacket();

        SocketID = socketID;
        Network.ServerTime.Set(serverTime);
        SetConnectionState(ConnectionState.Connected);
        Respond(ConnectionResponseState.Successfull, reply);
    }

    protected override void HandlePong(WireReader packet)
    {
        // Half the round trip, truncated before halving: 45.9 becomes 45, then 22.
        Ping = (int)(Network.Now - packet.ReadDouble()) / 2;
        // This also ends a reconnection, but a late pong must not revive a closed connection.
        if (ConnectionState != ConnectionState.Disconnected)
            SetConnectionState(ConnectionState.Connected);
    }

    protected override void HandleResyncView(WireReader packet) =>
        ViewOf(packet.ReadInt32()).InvokeSync(packet.ReadPacket() ?? new Packet());

    protected override void HandleFreezeConnection(WireReader packet) => freezeConnectionCallback?.Invoke(true);

    private void PingSender(double now)
    {
        // The state is tested first, so the timer is left untouched until the connection is
        // established.
        if (IsEstablished && pingPongTimer.Repeat(now, Network.Config.PingInterval))
            Send(ChannelType.unreliable, LibraryPacket.Ping(now, Ping));
    }

    private void Respond(ConnectionResponseState state, Packet? reply = null) =>
        clientNetwork.Respond(new ConnectionResponseInfo(this, state, reply));
}
