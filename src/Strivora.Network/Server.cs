using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Strivora.Network.Wire;

namespace Strivora.Network;

/// <summary>The endpoint that listens on a port and holds one connection for each client.</summary>
public sealed class Server : NetworkBase
{
    // SIO_UDP_CONNRESET: left on, one unreachable client fails the socket that all of them share.
    private const int WindowsReportUnreachable = unchecked((int)0x9800000C);

    private const int MaxAcceptsPerTick = 256;

    private readonly ConcurrentDictionary<SocketAddress, ServerSocket> udpSockets = new();
    private readonly ConcurrentDictionary<Socket, ServerSocket> tcpSockets = new();

    // The maps' order differs from run to run; this list ticks the connections in the order they came.
    private readonly List<ServerSocket> connections = [];
    private Socket? listener;
    private IPEndPoint endpoint = new(IPAddress.Any, 0);
    private Action<ConnectionRequestInfo>? onConnectionRequest;
    private int lastSocketID;

    /// <param name="time">The clock of its time-outs and of <see cref="ServerTime"/>; by default the system's.</param>
    /// <param name="random">The chance of its simulator.</param>
    public Server(TimeProvider? time = null, Random? random = null)
        : base(time, random) => ConnectionAnalysis = new ConnectionAnalysis(this);

    public ConnectionAnalysis ConnectionAnalysis { get; }

    /// <summary>The port that was bound, which tells the system's choice after running on port 0.</summary>
    public int Port => endpoint.Port;

    internal int DatagramConnectionCount => udpSockets.Count;

    /// <summary>Starts listening, and tells <paramref name="onRun"/> how that went before it returns.</summary>
    /// <param name="port">The port to bind; 0 for any free one.</param>
    /// <param name="onConnectionRequest">Accepts a request, or leaves it to time out.</param>
    /// <param name="onRun">Gets true when the server listens.</param>
    /// <param name="onError">Takes every exception for which there is no bound user.</param>
    public void Run(
        int port,
        Action<ConnectionRequestInfo> onConnectionRequest,
        Action<bool>? onRun,
        Action<Exception> onError)
    {
        lock (TickLock)
        {
            Stop();
            this.onConnectionRequest = onConnectionRequest;
            OnError = onError;
            try
            {
                Listen(port);
                onRun?.Invoke(true);
            }
            catch (Exception error)
            {
                Stop();
                ReportError(error);
                onRun?.Invoke(false);
            }
        }
    }

    internal void Offer(ConnectionRequestInfo request) => onConnectionRequest?.Invoke(request);

    /// <summary>Forgets a disposed connection, so that its peer's next datagram starts a new one.</summary>
    internal void Remove(ServerSocket connection)
    {
        if (connection.Stream is { } stream)
            tcpSockets.TryRemove(stream.Socket, out _);
        else
            udpSockets.TryRemove(connection.Address, out _);
    }

    private protected override void OnUpdate(double now)
    {
        var anyDisposed = false;

        // By index, because a handler may stop the server, which empties the list.
        for (var i = 0; i < connections.Count; i++)
        {
            var connection = connections[i];
            connection.UpdateOnEndpointThread(now);
            anyDisposed |= connection.IsDisposed;
        }

        if (anyDisposed)
            connections.RemoveAll(static connection => connection.IsDisposed);
    }

    private protected override void OnReceiveUDPPacket(SocketAddress sender, ReadOnlySpan<byte> container)
    {
        if (!udpSockets.TryGetValue(sender, out var connection))
        {
            connection = Add((IPEndPoint)endpoint.Create(sender), stream: null);
            udpSockets[connection.Address] = connection;
            ConnectionAnalysis.Total++;
        }

        connection.ReceivePacket(container);
    }

    private protected override void ListStreams(Socket own, List<Socket> streams)
    {
        streams.Add(own);
        lock (TickLock)
        {
            foreach (var connection in connections)
            {
                if (connection.Stream is { IsReceiving: true } stream)
                    streams.Add(stream.Socket);
            }
        }
    }

    private protected override void OnStreamReadable(Socket stream)
    {
        if (stream == listener)
            AcceptStreams(stream);
        else if (tcpSockets.TryGetValue(stream, out var connection))
            connection.ReceiveStream();
    }

    private protected override void DisposeConnections()
    {
        foreach (var connection in connections)
            connection.Dispose();
        connections.Clear();
        listener = null;
    }

    private void Listen(int port)
    {
        var address = Config.BindAddress ?? (Socket.OSSupportsIPv6 ? IPAddress.IPv6Any : IPAddress.Any);
        var socket = Init(address.AddressFamily);
        if (address.Equals(IPAddress.IPv6Any))
            socket.DualMode = true;

        socket.Bind(new IPEndPoint(address, port));
        endpoint = socket.LocalEndPoint as IPEndPoint ?? endpoint;
        if (socket.SocketType == SocketType.Stream)
        {
            // Streams are accepted once a tick, so the backlog must hold a tick's worth: take the system's longest.
            socket.Listen();
            listener = socket;
        }
        else if (OperatingSystem.IsWindows())
        {
            socket.IOControl(WindowsReportUnreachable, [0], null);
        }

        StartThread(socket);
    }

    private void AcceptStreams(Socket own)
    {
        try
        {
            for (var i = 0; i < MaxAcceptsPerTick && own.Poll(0, SelectMode.SelectRead); i++)
                AddStream(own.Accept());
        }
        catch (SocketException error)
        {
            ReportError(error);
        }
    }

    private void AddStream(Socket accepted)
    {
        try
        {
            accepted.Blocking = false;
            accepted.NoDelay = true;
            if (accepted.RemoteEndPoint is not IPEndPoint peer)
                throw new SocketException((int)SocketError.NotConnected);

            tcpSockets[accepted] = Add(peer, new FrameStream(accepted, connected: true));
        }
        catch (SocketException)
        {
            accepted.Dispose();
            throw;
        }
    }

    private ServerSocket Add(IPEndPoint peer, FrameStream? stream)
    {
        var connection = new ServerSocket(this, ++lastSocketID, peer, stream);
        connections.Add(connection);
        return connection;
    }
}
