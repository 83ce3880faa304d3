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

    // Streams are accepted once a tick; those beyond this wait in the backlog for the next one.
    private const int MaxAcceptsPerTick = 256;

    // A request may cost the application a login in its database, and the answers leave only with the next tick. So
    // many a tick keep both the answers to a storm of logins and the players' traffic coming; the rest wait in a
    // queue, which the cap on waiting connections bounds.
    private const int MaxOffersPerTick = 32;

    // What the process needs besides the game's streams: its database, its logs, the web host's own connections.
    private const int LeastSparedFiles = 256;
    private const int SparedFilesShare = 4;

    // A stream that waits costs tens of kilobytes; those that find the waiting room full wait in the backlog instead.
    private const int PendingShare = 8;

    // Out of files, the listener stays readable; it is left alone so long rather than asked every tick.
    private const double AcceptPause = 100;

    // Fewer connections than this with work are ticked on the endpoint's thread alone: waking the tick threads would
    // cost more than it saves.
    private const int LeastForTickThreads = 64;

    private readonly ConcurrentDictionary<SocketAddress, ServerSocket> udpSockets = new();
    private readonly ConcurrentDictionary<Socket, ServerSocket> tcpSockets = new();

    // The maps' order differs from run to run; this list holds the connections in the order they came.
    private readonly List<ServerSocket> connections = [];

    // Only connections with work are ticked: those woken by traffic and those whose time has come.
    private readonly ConcurrentQueue<ServerSocket> woken = new();
    private readonly PriorityQueue<ServerSocket, double> timers = new();
    private readonly List<ServerSocket> due = [];
    private volatile bool anyDisposed;
    private long nextOrder;
    private readonly Queue<ConnectionRequestInfo> requests = new();
    private Socket? listener;
    private IPEndPoint endpoint = new(IPAddress.Any, 0);
    private Action<ConnectionRequestInfo>? onConnectionRequest;
    private int lastSocketID;
    private int pendingConnections;
    private int maxConnections;
    private int maxPendingConnections;
    private double acceptPausedUntil = double.NegativeInfinity;
    private bool outOfFilesReported;
    private int acceptedThisTick;
    private int offeredThisTick;

    /// <param name="time">The clock of its time-outs and of <see cref="ServerTime"/>; by default the system's.</param>
    /// <param name="random">The chance of its simulator.</param>
    public Server(TimeProvider? time = null, Random? random = null)
        : base(time, random) => ConnectionAnalysis = new ConnectionAnalysis(this);

    public ConnectionAnalysis ConnectionAnalysis { get; }

    /// <summary>
    /// How many threads a pumped server ticks its connections on, the caller's among them. With more than one, the
    /// library's half of a busy tick (deadlines, channels, pings, acknowledgements and the sending) is split among
    /// them, while every call of the application stays on the caller's thread, in the connections' order.
    /// </summary>
    public int TickThreads { get; set; } = 1;

    /// <summary>The port that was bound, which tells the system's choice after running on port 0.</summary>
    public int Port => endpoint.Port;

    internal int DatagramConnectionCount => udpSockets.Count;

    /// <summary>Connections whose request the application has not accepted, or not yet.</summary>
    internal int PendingConnectionCount => Volatile.Read(ref pendingConnections);

    /// <summary>The most connections that this run holds, and of them the most that are not accepted.</summary>
    internal (int All, int Pending) Caps => (maxConnections, maxPendingConnections);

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

    /// <summary>Hands a request to the application at once, or after those that wait when this tick has had its share.</summary>
    internal void Offer(ConnectionRequestInfo request)
    {
        if (requests.Count == 0 && offeredThisTick < MaxOffersPerTick)
            OfferNow(request);
        else
            requests.Enqueue(request);
    }

    /// <summary>A connection has stopped waiting for the application: accepted, or ended.</summary>
    internal void LeavePending() => Interlocked.Decrement(ref pendingConnections);

    /// <summary>Forgets a disposed connection, so that its peer's next datagram starts a new one.</summary>
    internal void Remove(ServerSocket connection)
    {
        if (connection.Stream is { } stream)
            tcpSockets.TryRemove(stream.Socket, out _);
        else
            udpSockets.TryRemove(connection.Address, out _);
    }

    internal override void WantTick(SocketBase connection)
    {
        WantTick();
        if (connection is ServerSocket own && own.MarkWoken())
            woken.Enqueue(own);
    }

    /// <summary>Notes that a connection has ended, so that the next tick drops it from the list.</summary>
    internal void Forget() => anyDisposed = true;

    private protected override void OnUpdate(double now)
    {
        acceptedThisTick = offeredThisTick = 0;
        while (offeredThisTick < MaxOffersPerTick && requests.TryDequeue(out var request))
            OfferNow(request);

        CollectDue(now);

        // In the order they came, as a walk of every connection would tick them.
        due.Sort(static (a, b) => a.Order.CompareTo(b.Order));

        if (Config.disableThreads)
        {
            UpdateInHalves(now);
        }
        else
        {
            // By index, because a handler may stop the server, which empties the list.
            for (var i = 0; i < due.Count; i++)
            {
                var connection = due[i];
                connection.UpdateOnEndpointThread(now);
                Schedule(connection, now);
            }
        }

        due.Clear();
        if (anyDisposed)
        {
            anyDisposed = false;
            connections.RemoveAll(static connection => connection.IsDisposed);
        }

        if (requests.Count > 0)
            WantTick();
    }

    /// <summary>The earliest of the connections' timers; a stale one only wakes the thread for nothing.</summary>
    private protected override double NextTickTime(double now)
    {
        lock (TickLock)
        {
            if (requests.Count > 0)
                return now;

            var next = timers.TryPeek(out _, out var time) ? time : double.PositiveInfinity;

            // A listener left alone for want of files is asked again once its pause ends.
            return acceptPausedUntil > now ? Math.Min(next, acceptPausedUntil) : next;
        }
    }

    // First the library's halves of every connection, split among the tick threads when there are many: each takes
    // a run of the list. Then the application's halves follow on this thread, in order. So nothing that the
    // application sends in a tick leaves before the next one, and a host may store the tick's changes meanwhile.
    private void UpdateInHalves(double now)
    {
        if (TickThreads > 1 && due.Count >= LeastForTickThreads)
        {
            UpdateNetworkOnTickThreads(now);
        }
        else
        {
            for (var i = 0; i < due.Count; i++)
                due[i].UpdateNetwork(now, deferApplication: true);
        }

        for (var i = 0; i < due.Count; i++)
        {
            var connection = due[i];
            connection.UpdateApplication(now);
            Schedule(connection, now);
        }
    }

    // Apart, so that a quiet tick makes no closure.
    private void UpdateNetworkOnTickThreads(double now)
    {
        var threads = Math.Min(TickThreads, due.Count / (LeastForTickThreads / 2));
        Parallel.For(0, threads, new ParallelOptions { MaxDegreeOfParallelism = threads }, part =>
        {
            var (first, end) = (due.Count * part / threads, due.Count * (part + 1) / threads);
            SendFromThisThread(() =>
            {
                for (var i = first; i < end; i++)
                    due[i].UpdateNetwork(now, deferApplication: true);
            });
        });
    }

    private void CollectDue(double now)
    {
        while (woken.TryDequeue(out var connection))
        {
            connection.ClearWoken();
            AddDue(connection);
        }

        while (timers.TryPeek(out var connection, out var time) && time <= now)
        {
            timers.Dequeue();
            if (connection.ScheduledAt != time)
                continue;

            connection.ScheduledAt = double.NaN;
            AddDue(connection);
        }
    }

    private void AddDue(ServerSocket connection)
    {
        if (connection.IsDisposed || connection.HasOwnThread || connection.IsDue)
            return;

        connection.IsDue = true;
        due.Add(connection);
    }

    /// <summary>Finds the connection's next tick: the next one when it still has work, or else its next time.</summary>
    private void Schedule(ServerSocket connection, double now)
    {
        connection.IsDue = false;
        if (connection.IsDisposed || connection.HasOwnThread)
            return;

        if (connection.WantsNextTick)
        {
            if (connection.MarkWoken())
                woken.Enqueue(connection);
            return;
        }

        var next = connection.NextDueTime;
        if (next == connection.ScheduledAt || double.IsPositiveInfinity(next))
            return;

        connection.ScheduledAt = next;
        timers.Enqueue(connection, next);
    }

    private protected override void OnReceiveUDPPacket(SocketAddress sender, ReadOnlySpan<byte> container)
    {
        if (!udpSockets.TryGetValue(sender, out var connection))
        {
            // A stranger costs nothing until it asks to connect, and then only a place among the few that wait.
            if (!ConnectionRequestTest.IsConnectionRequest(container, Scrambler))
            {
                ConnectionAnalysis.Dropped++;
                return;
            }

            if (!HasRoom(udpSockets.Count))
                return;

            connection = Add((IPEndPoint)endpoint.Create(sender), stream: null);
            udpSockets[connection.Address] = connection;
            ConnectionAnalysis.Total++;
        }

        connection.ReceivePacket(container);
    }

    private void OfferNow(ConnectionRequestInfo request)
    {
        if (!request.IsOpen)
            return;

        offeredThisTick++;
        onConnectionRequest?.Invoke(request);
    }

    private protected override void ListStreams(Socket own, List<Socket> streams)
    {
        if (IsAccepting)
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
        acceptedThisTick = offeredThisTick = 0;
        while (offeredThisTick < MaxOffersPerTick && requests.TryDequeue(out var request))
            OfferNow(request);

        woken.Clear();
        timers.Clear();
        due.Clear();
        listener = null;
    }

    private void Listen(int port)
    {
        var address = Config.BindAddress ?? (Socket.OSSupportsIPv6 ? IPAddress.IPv6Any : IPAddress.Any);
        var socket = Init(address.AddressFamily);
        SetCaps(socket.SocketType == SocketType.Stream);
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

    /// <summary>
    /// On streams every connection holds a file, so the caps stay below the process's limit by what the rest of the
    /// process may need; those not yet accepted get an eighth of the room.
    /// </summary>
    private void SetCaps(bool streams)
    {
        maxConnections = Math.Max(1, Config.MaxConnections);
        if (streams && OpenFileLimit.Current is { } files)
        {
            var spared = Math.Max(LeastSparedFiles, files / SparedFilesShare);
            maxConnections = (int)Math.Clamp(files - spared, 1, maxConnections);
        }

        var pendingRoom = streams ? Math.Max(1, maxConnections / PendingShare) : maxConnections;
        maxPendingConnections = Math.Clamp(Config.MaxPendingConnections, 1, pendingRoom);
        pendingConnections = 0;
        outOfFilesReported = false;
        acceptPausedUntil = double.NegativeInfinity;
    }

    /// <summary>Whether the listener is worth asking: a stream that it would give now could not be taken.</summary>
    private bool IsAccepting =>
        Now >= acceptPausedUntil && acceptedThisTick < MaxAcceptsPerTick &&
        PendingConnectionCount < maxPendingConnections;

    /// <summary>Whether one more connection may wait for the application; counts a refusal when not.</summary>
    private bool HasRoom(int connectionCount)
    {
        if (connectionCount < maxConnections && PendingConnectionCount < maxPendingConnections)
            return true;

        ConnectionAnalysis.Refused++;
        return false;
    }

    private void AcceptStreams(Socket own)
    {
        try
        {
            // Past the cap on all connections a stream is closed at once; one that would only wait too long, in a
            // full waiting room, stays in the backlog until there is room.
            while (IsAccepting && own.Poll(0, SelectMode.SelectRead))
            {
                var accepted = own.Accept();
                outOfFilesReported = false;
                acceptedThisTick++;
                if (tcpSockets.Count < maxConnections)
                {
                    AddStream(accepted);
                }
                else
                {
                    ConnectionAnalysis.Refused++;
                    accepted.Dispose();
                }
            }

            // The listener is not watched again until the next tick, which must then come at once.
            if (acceptedThisTick >= MaxAcceptsPerTick)
                WantTick();
        }
        catch (SocketException error) when (error.SocketErrorCode == SocketError.TooManyOpenSockets)
        {
            // The rest of the process took the files that were spared; the peers wait in the backlog meanwhile.
            acceptPausedUntil = Now + AcceptPause;
            if (!Interlocked.Exchange(ref outOfFilesReported, true))
                ReportError(error);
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
        var connection = new ServerSocket(this, ++lastSocketID, peer, stream) { Order = nextOrder++ };
        Interlocked.Increment(ref pendingConnections);
        connections.Add(connection);
        WantTick(connection);
        return connection;
    }
}
