using System.Net;
using System.Net.Sockets;
using Strivora.Core.Serialization;
using Strivora.Network.Wire;

namespace Strivora.Network;

/// <summary>The endpoint that holds one connection to a server.</summary>
/// <param name="time">The clock of its time-outs; by default the system's.</param>
/// <param name="random">The chance of its simulator.</param>
public sealed class Client(TimeProvider? time = null, Random? random = null) : NetworkBase(time, random)
{
    private volatile ClientSocket? clientSocket;
    private PendingStream? pendingStream;
    private Action<ConnectionResponseInfo>? onConnectionResponse;

    /// <summary>Starts an attempt to connect, in place of any earlier connection.</summary>
    /// <param name="address">The server's name or address.</param>
    /// <param name="port">The server's port.</param>
    /// <param name="onConnectionResponse">Hears Trying, and then Successfull or Failed.</param>
    /// <param name="onError">Takes every exception for which there is no bound user.</param>
    /// <param name="packet">The login, which the library carries unread.</param>
    public void Connect(
        string address,
        int port,
        Action<ConnectionResponseInfo> onConnectionResponse,
        Action<Exception> onError,
        Packet? packet)
    {
        lock (TickLock)
        {
            Stop();
            this.onConnectionResponse = onConnectionResponse;
            OnError = onError;
            try
            {
                Open(new IPEndPoint(Dns.GetHostAddresses(address)[0], port), LibraryPacket.ConnectionRequest(packet));
            }
            catch (Exception error)
            {
                Stop();
                ReportError(error);
            }
        }
    }

    /// <summary>
    /// Lets both ends bear so many more milliseconds of silence until <see cref="UnfreezeConnection"/>. The callback
    /// gets true when the server confirms, and false at once when there is no live connection.
    /// </summary>
    public void FreezeConnection(double freezeConnectionTimeout, Action<bool>? freezeCallback)
    {
        if (clientSocket is { ConnectionState: ConnectionState.Connected } connection)
            connection.Freeze(freezeConnectionTimeout, freezeCallback);
        else
            freezeCallback?.Invoke(false);
    }

    public void UnfreezeConnection() => clientSocket?.Unfreeze();

    internal void Respond(ConnectionResponseInfo response) => onConnectionResponse?.Invoke(response);

    private protected override void OnUpdate(double now)
    {
        if (pendingStream is { } pending && ConnectResult(pending, now) is { } result)
            EndConnect(pending, result);

        clientSocket?.UpdateOnEndpointThread(now);
    }

    private protected override double NextTickTime(double now) =>
        pendingStream is not null ? now : clientSocket?.NextTickTime(now) ?? double.PositiveInfinity;

    private protected override void OnReceiveUDPPacket(SocketAddress sender, ReadOnlySpan<byte> container)
    {
        if (clientSocket is { } connection && sender.Equals(connection.Address))
            connection.ReceivePacket(container);
    }

    private protected override void ListStreams(Socket own, List<Socket> streams)
    {
        if (clientSocket is { Stream.IsReceiving: true })
            streams.Add(own);
    }

    private protected override void OnStreamReadable(Socket stream) => clientSocket?.ReceiveStream();

    private protected override void DisposeConnections()
    {
        clientSocket?.Dispose();
        clientSocket = null;
        pendingStream = null;
    }

    /// <summary>How the stream's connect has ended, or none while it goes on.</summary>
    private static SocketError? ConnectResult(PendingStream pending, double now)
    {
        var socket = pending.Socket;
        if (socket.Poll(0, SelectMode.SelectWrite) || socket.Poll(0, SelectMode.SelectError))
            return (SocketError?)(int?)socket.GetSocketOption(SocketOptionLevel.Socket, SocketOptionName.Error);

        return now >= pending.Deadline ? SocketError.TimedOut : null;
    }

    private void Open(IPEndPoint endpoint, byte[] request)
    {
        var socket = Init(endpoint.AddressFamily);
        StartThread(socket);
        if (socket.SocketType == SocketType.Stream)
        {
            if (Config.BindAddress is { } from)
                socket.Bind(new IPEndPoint(from, 0));
            BeginConnect(new PendingStream(socket, endpoint, request, Now + Config.ConnectionTimeOut));
            return;
        }

        // A game played against this machine's own server opens no port to the outside.
        var any = endpoint.AddressFamily == AddressFamily.InterNetworkV6 ? IPAddress.IPv6Any : IPAddress.Any;
        var local = Config.BindAddress ?? (IPAddress.IsLoopback(endpoint.Address) ? endpoint.Address : any);
        socket.Bind(new IPEndPoint(local, 0));
        clientSocket = new ClientSocket(this, endpoint, stream: null);
        clientSocket.Connect(request);
    }

    private void BeginConnect(PendingStream pending)
    {
        pendingStream = pending;
        try
        {
            pending.Socket.Connect(pending.Endpoint);
        }
        catch (SocketException error)
        {
            if (error.SocketErrorCode is not (SocketError.WouldBlock or SocketError.InProgress))
                EndConnect(pending, error.SocketErrorCode);
        }
    }

    // A stream that failed to connect gets its connection too, so that the attempt ends with Failed like any other.
    private void EndConnect(PendingStream pending, SocketError result)
    {
        var connected = result == SocketError.Success;
        var connection = new ClientSocket(this, pending.Endpoint, new FrameStream(pending.Socket, connected));
        pendingStream = null;
        clientSocket = connection;
        if (!connected)
            ReportError(new SocketException((int)result));
        if (!connection.IsDisposed)
            connection.Connect(pending.Request);
    }

    private sealed record PendingStream(Socket Socket, IPEndPoint Endpoint, byte[] Request, double Deadline);
}
