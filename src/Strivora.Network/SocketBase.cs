using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Strivora.Core.Serialization;
using Strivora.Core.Timing;
using Strivora.Network.Channels;
using Strivora.Network.Wire;

namespace Strivora.Network;

/// <summary>One connection to one peer: its state and deadline, its channels, its user's views and ports.</summary>
internal abstract partial class SocketBase : IDisposable
{
    private const double ViewUpdatePeriod = 1000;

    // A burst of messages may grow the buffer that keeps them for the application; past this it is let go after.
    private const int MostKeptBytes = 1 << 20;

    private readonly IPAddress peer;
    private readonly ReliableChannel reliable;
    private readonly UnReliableChannel unreliable;
    private readonly SimpleTimer timeOut = new();
    private Interval timerPerOneSecons;
    private volatile ConnectionThread? thread;
    private volatile ConnectionState connectionState;
    private volatile bool disposed;
    private bool disconnected;

    // Clear while neither channel has work, so that a quiet connection's tick is a few comparisons.
    private volatile bool channelsBusy;

    // The requests of all the views that wait for a reply. The views' round only times them out, so while there are
    // none it has nothing to do, and the connection is not ticked for it.
    private int waitingCallbacks;

    // While the library's half of a pumped tick runs, on a tick thread or not, what would call the application waits
    // here, in its order, for the application's half: calls, and packets, whose bytes lie one after another in a
    // buffer of the connection's, so that keeping a message costs a copy and nothing more.
    private readonly List<(Action? Call, int Length)> forHost = [];
    private byte[] keptBytes = [];
    private int keptLength;
    private bool deferring;

    protected SocketBase(NetworkBase network, IPEndPoint endPoint, FrameStream? stream)
    {
        Network = network;
        peer = endPoint.Address;
        Address = endPoint.Serialize();
        Stream = stream;
        TrafficAnalysis = new TrafficAnalysis(network.Time);
        SplitShare = new SplitShare();
        reliable = new ReliableChannel(this);
        unreliable = new UnReliableChannel(this);
        timeOut.Set(network.Now, network.Config.ConnectionTimeOut);
    }

    public NetworkBase Network { get; }

    /// <summary>The peer's address as text; an IPv4 peer of a dual-mode socket is given in its own notation.</summary>
    public string IP => (peer.IsIPv4MappedToIPv6 ? peer.MapToIPv4() : peer).ToString();

    /// <summary>The peer's address and port in the system's form, which datagrams are sent to and matched by.</summary>
    public SocketAddress Address { get; }

    /// <summary>The connection's own stream; none on the datagram protocol.</summary>
    public FrameStream? Stream { get; }

    public TrafficAnalysis TrafficAnalysis { get; }

    /// <summary>What the connection's unfinished split packets hold of the endpoint's budget.</summary>
    public SplitShare SplitShare { get; }

    /// <summary>Whether the peer may send split packets yet; a stranger may not make the server hold any.</summary>
    public virtual bool MayHoldSplits => true;

    public ConcurrentDictionary<int, UserView> Views { get; } = new(concurrencyLevel: 1, capacity: 1);

    public ConcurrentDictionary<byte, Action<Packet>> PortEvents { get; } = new(concurrencyLevel: 1, capacity: 1);

    public int SocketID { get; protected set; }

    public UserBase? User { get; private set; }

    /// <summary>Half the round trip in milliseconds, as the client measured it.</summary>
    public int Ping { get; protected set; }

    public double FreezeConnectionTimeout { get; protected set; }

    public ConnectionState ConnectionState => connectionState;

    public bool IsDisposed => disposed;

    /// <summary>Whether the connection runs on a thread of its own, so that the endpoint never ticks it.</summary>
    public bool HasOwnThread => thread is not null;

    /// <summary>
    /// The earliest time at which a tick may find something to do without being woken: the deadline, the views'
    /// round or a resend. Positive infinity when only being woken can give it work.
    /// </summary>
    public virtual double NextDueTime => Math.Min(
        Math.Min(timeOut.IsSet ? timeOut.TargetTime : double.PositiveInfinity,
            (Volatile.Read(ref waitingCallbacks) > 0 ? timerPerOneSecons.DueTime : null) ?? double.PositiveInfinity),
        reliable.NextDueTime);

    /// <summary>Whether the next tick must come without waiting for traffic or a time.</summary>
    public bool WantsNextTick => channelsBusy || User is { UpdatesEveryTick: true };

    /// <summary>When the connection's next tick should come without traffic: now, while it has work.</summary>
    public double NextTickTime(double now) => WantsNextTick ? now : NextDueTime;

    /// <summary>Ties a user to this connection. An id that the user was given beforehand wins.</summary>
    public void Bind(UserBase user)
    {
        if (user.UserID != UserBase.NoID)
            SocketID = user.UserID;

        user.Attach(this);
        User = user;
    }

    public void Send(ChannelType channel, ReadOnlySpan<byte> packet)
    {
        if (disposed)
            return;

        GetChannel(channel).Send(packet);
        Wake();
    }

    /// <summary>Queues a container on the channel that its first byte names.</summary>
    public void ReceivePacket(ReadOnlySpan<byte> container)
    {
        if (disposed)
            return;

        if (container is not [(byte)ChannelType.reliable or (byte)ChannelType.unreliable, ..])
        {
            ReportError(new InvalidDataException("Malformed container: it names no channel."));
            return;
        }

        GetChannel((ChannelType)container[0]).Receive(container);
        Wake();
    }

    public void ReceiveStream()
    {
        try
        {
            Stream?.Receive(this);
        }
        catch (Exception error)
        {
            ReportError(error);
        }
    }

    /// <summary>Hands a container to the system.</summary>
    public void DirectSendFinal(ReadOnlySpan<byte> container)
    {
        if (disposed)
            return;

        TrafficAnalysis.CountSent(container.Length);
        Network.TrafficAnalysis.CountSent(container.Length);
        if (Stream is { } stream)
            stream.Send(container);
        else
            Network.SendDatagram(container, Address);
    }

    /// <summary>
    /// Ticks the connection unless it has its own thread. In thread mode it gets one with its user, and no sooner:
    /// a stranger's datagram must not cost a thread.
    /// </summary>
    public void UpdateOnEndpointThread(double now)
    {
        if (thread is not null)
            return;

        Update(now);
        if (Network.Config.disableThreads || User is null || disposed)
            return;

        thread = new ConnectionThread(this);
        thread.Start();
    }

    public void Update(double now)
    {
        UpdateNetwork(now);
        UpdateApplication(now);
    }

    /// <summary>
    /// The half of a tick that only the library takes part in: the deadline, the channels, pings and
    /// acknowledgements. When deferred, what it has for the application waits for <see cref="UpdateApplication"/>.
    /// </summary>
    public void UpdateNetwork(double now, bool deferApplication = false)
    {
        if (disposed)
            return;

        deferring = deferApplication;
        try
        {
            OnUpdate(now);
            if (timeOut.Done(now))
                OnConnectionTimeOut();
            if (!disposed && (channelsBusy || reliable.NextDueTime < now))
                UpdateChannels(now);
        }
        catch (Exception error)
        {
            ReportError(error);
        }
        finally
        {
            deferring = false;
        }
    }

    /// <summary>The half of a tick that calls the application: what the other half kept for it, the views, the user.</summary>
    public void UpdateApplication(double now)
    {
        try
        {
            // By index: a handler may end the connection, which keeps nothing more for it.
            var offset = 0;
            for (var i = 0; i < forHost.Count; i++)
            {
                var (call, length) = forHost[i];
                if (call is null)
                {
                    HandleKept(keptBytes.AsSpan(offset, length));
                    offset += length;
                }
                else
                {
                    CallKept(call);
                }
            }
        }
        finally
        {
            forHost.Clear();
            keptLength = 0;
            if (keptBytes.Length > MostKeptBytes)
                keptBytes = [];
        }

        if (disposed)
            return;

        try
        {
            if (timerPerOneSecons.Repeat(now, ViewUpdatePeriod) && Volatile.Read(ref waitingCallbacks) > 0)
                UpdateViews(now);
            if (!disposed)
                User?.InvokeUpdate();
        }
        catch (Exception error)
        {
            ReportError(error);
        }
    }

    /// <summary>Counts requests of the views that begin or end waiting for their reply.</summary>
    public void CountWaitingCallbacks(int change) => Interlocked.Add(ref waitingCallbacks, change);

    /// <summary>Ends the connection and tells the user, once. The peer finds out by its own time-out.</summary>
    public void Disconnect()
    {
        Dispose();
        if (!Interlocked.Exchange(ref disconnected, true) && User is { } user)
            ForApplication(user.InvokeDisconnect);
    }

    public void Dispose()
    {
        if (Interlocked.Exchange(ref disposed, true))
            return;

        connectionState = ConnectionState.Disconnected;
        Network.SplitBudget.Forget(SplitShare);
        OnDispose();
        Stream?.Dispose();
    }

    /// <summary>Hands an exception to the user, or to the endpoint when there is none or its hook fails too.</summary>
    public void ReportError(Exception error)
    {
        // Closing a socket fails whatever another thread was doing on it, which is no news to anyone.
        if (disposed && error is (ObjectDisposedException or SocketException))
            return;

        if (deferring)
        {
            forHost.Add((() => ReportError(error), 0));
            return;
        }

        if (User is not { } user)
        {
            Network.ReportError(error);
            return;
        }

        try
        {
            user.InvokeError(error);
        }
        catch (Exception hookError)
        {
            Network.ReportError(hookError);
        }
    }

    /// <summary>Enters a state and restarts the deadline. Entering Connected again is what keeps it alive.</summary>
    protected void SetConnectionState(ConnectionState state)
    {
        if (disposed)
            return;

        var config = Network.Config;
        var wasReconnecting = connectionState == ConnectionState.TryReConnection;
        var reconnecting = state == ConnectionState.TryReConnection;
        connectionState = state;
        timeOut.Set(
            Network.Now,
            reconnecting ? config.ReConnectionTimeOut : FreezeConnectionTimeout + config.ConnectionTimeOut);

        if (reconnecting)
            TellReconnection(ConnectionResponseState.Trying);
        else if (wasReconnecting)
            TellReconnection(ConnectionResponseState.Successfull);
    }

    // Apart, so that the state's refresh on every packet received makes no closure.
    private void TellReconnection(ConnectionResponseState state)
    {
        if (User is { } user)
            ForApplication(() => user.InvokeReconnection(state));
    }

    /// <summary>Calls the application now, or, in the library's half of a tick, in the application's half.</summary>
    protected void ForApplication(Action call)
    {
        if (deferring)
            forHost.Add((call, 0));
        else
            call();
    }

    /// <summary>Whether the packet is for the library alone, which the library's half may handle where it is.</summary>
    private static bool IsLibraryOnly(PacketTypes type) =>
        type is PacketTypes.ping or PacketTypes.pong or PacketTypes.handShake or PacketTypes.freezeConnection
            or PacketTypes.unfreezeConnection;

    protected virtual void OnUpdate(double now)
    {
    }

    protected virtual void OnDispose()
    {
    }

    protected virtual void OnConnectionTimeOut()
    {
        if (connectionState == ConnectionState.Connected)
            SetConnectionState(ConnectionState.TryReConnection);
        else if (connectionState == ConnectionState.TryReConnection && User is { } user)
            GiveUp(user);
        else
            Dispose();
    }

    private void GiveUp(UserBase user)
    {
        if (deferring)
        {
            forHost.Add((() => GiveUp(user), 0));
            return;
        }

        try
        {
            user.InvokeReconnection(ConnectionResponseState.Failed);
        }
        finally
        {
            Disconnect();
        }
    }

    private Channel GetChannel(ChannelType channel) => channel == ChannelType.reliable ? reliable : unreliable;

    private void Wake()
    {
        channelsBusy = true;
        if (thread is { } own)
            own.Wake();
        else
            Network.WantTick(this);
    }

    private void UpdateChannels(double now)
    {
        // A full fence: whoever queues after the channels were found idle must find the flag already cleared.
        Interlocked.Exchange(ref channelsBusy, false);
        try
        {
            Stream?.Flush();
            reliable.Update(now);
            unreliable.Update(now);
        }
        finally
        {
            var holdingBack = reliable.IsHoldingBack || unreliable.IsHoldingBack || Stream is { HasUnsent: true };
            if (holdingBack)
                Network.WantTickSoon();
            if (holdingBack || !reliable.IsIdle || !unreliable.IsIdle)
                channelsBusy = true;
        }
    }

    private void UpdateViews(double now)
    {
        foreach (var (_, view) in Views)
            view.Update(now);
    }
}
