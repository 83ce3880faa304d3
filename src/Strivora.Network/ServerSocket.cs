using System.Net;
using Strivora.Core.Serialization;
using Strivora.Network.Wire;

namespace Strivora.Network;

/// <summary>A server's connection to one client. It stays Disconnected until the application accepts it.</summary>
internal sealed class ServerSocket : SocketBase
{
    private readonly Server serverNetwork;
    private bool waiting = true;

    public ServerSocket(Server serverNetwork, int socketID, IPEndPoint endPoint, FrameStream? stream)
        : base(serverNetwork, endPoint, stream)
    {
        this.serverNetwork = serverNetwork;
        SocketID = socketID;
    }

    private int isWoken;

    /// <summary>Where the connection comes among the server's, which tick in this order.</summary>
    public long Order { get; init; }

    /// <summary>The time of the server's timer that stands for this connection; others for it are stale.</summary>
    public double ScheduledAt { get; set; } = double.NaN;

    /// <summary>Whether the connection is in the list of this tick already.</summary>
    public bool IsDue { get; set; }

    public override bool MayHoldSplits => User is not null;

    /// <summary>Whether a request of this connection could still be accepted.</summary>
    public bool IsWaiting => !IsDisposed && User is null;

    private bool IsAccepted => ConnectionState != ConnectionState.Disconnected;

    /// <summary>Marks the connection as woken; false when it was so already, and waits in the queue.</summary>
    public bool MarkWoken() => Interlocked.Exchange(ref isWoken, 1) == 0;

    public void ClearWoken() => Volatile.Write(ref isWoken, 0);

    public void Accept(UserBase user, Packet? reply)
    {
        if (IsDisposed || User is not null)
        {
            var reason = IsDisposed ? "has ended" : "was accepted before";
            Network.ReportError(
                new InvalidOperationException($"Cannot accept connection {SocketID}: it {reason}."));
            return;
        }

        Bind(user);
        StopWaiting();
        SetConnectionState(ConnectionState.Connected);
        Send(ChannelType.reliable, LibraryPacket.ConnectionReply(SocketID, Network.ServerTime.now, reply));
        user.InvokeConnect();
    }

    protected override void OnDispose()
    {
        StopWaiting();
        serverNetwork.Remove(this);
        serverNetwork.Forget();
    }

    protected override void HandleConnection(WireReader packet)
    {
        if (!IsAccepted)
            serverNetwork.Offer(new ConnectionRequestInfo(this, packet.ReadPacket()));
    }

    protected override void HandlePing(WireReader packet)
    {
        var clientClock = packet.ReadDouble();
        Ping = packet.ReadInt32();
        if (!IsAccepted)
            return;

        SetConnectionState(ConnectionState.Connected);
        Span<byte> pong = stackalloc byte[LibraryPacket.PongSize];
        Send(ChannelType.unreliable, LibraryPacket.Pong(pong, clientClock));
    }

    protected override void HandleFreezeConnection(WireReader packet)
    {
        if (!IsAccepted)
            return;

        var timeOut = packet.ReadDouble();
        if (!double.IsFinite(timeOut) || timeOut < 0)
            throw new InvalidDataException("Malformed freeze: its time-out is negative or not finite.");

        FreezeConnectionTimeout = Math.Min(timeOut, Network.Config.MaxFreezeTimeOut);
        SetConnectionState(ConnectionState.Connected);
        Send(ChannelType.reliable, LibraryPacket.FreezeConfirmation());
    }

    protected override void HandleUnfreezeConnection()
    {
        if (!IsAccepted)
            return;

        FreezeConnectionTimeout = 0;
        SetConnectionState(ConnectionState.Connected);
    }

    protected override void HandleResyncView(WireReader packet)
    {
        var viewID = packet.ReadInt32();
        try
        {
            ViewOf(viewID).Resync();
        }
        catch (Exception error)
        {
            Network.WriteLine(FormattableString.Invariant($"{viewID} count:{Views.Count} {error}"), ConsoleColor.Red);
        }
    }

    private void StopWaiting()
    {
        if (Interlocked.Exchange(ref waiting, false))
            serverNetwork.LeavePending();
    }
}
