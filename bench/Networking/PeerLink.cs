using System.Diagnostics;
using System.Net;
using LiteNetLib;

namespace Strivora.Bench.Networking;

/// <summary>LiteNetLib at its quickest: reliable but unordered, with events raised on the spot.</summary>
internal sealed class PeerLink : ILink
{
    private readonly bool threaded;
    private readonly NetManager server;
    private readonly NetManager client;
    private readonly NetPeer connection;
    private readonly byte[] payload = new byte[ILink.MessageSize];
    private long lastPump = Stopwatch.GetTimestamp();
    private int delivered;
    private int echoed;

    public PeerLink(bool threaded)
    {
        this.threaded = threaded;
        var serverEvents = new EventBasedNetListener();
        serverEvents.ConnectionRequestEvent += request => request.Accept();
        serverEvents.NetworkReceiveEvent += OnServerReceive;
        var clientEvents = new EventBasedNetListener();
        clientEvents.NetworkReceiveEvent += (_, _, _, _) => Interlocked.Increment(ref echoed);

        server = Start(serverEvents);
        client = Start(clientEvents);
        connection = client.Connect(new IPEndPoint(IPAddress.Loopback, server.LocalPort), "");
    }

    public bool IsConnected => connection.ConnectionState == ConnectionState.Connected;

    public int Delivered => Volatile.Read(ref delivered);

    public int Echoed => Volatile.Read(ref echoed);

    public void Send(bool echo)
    {
        payload[0] = echo ? (byte)1 : (byte)0;
        connection.Send(payload, DeliveryMethod.ReliableUnordered);
        if (threaded && echo)
            client.TriggerUpdate();
    }

    public void Pump()
    {
        if (threaded)
        {
            client.TriggerUpdate();
            server.TriggerUpdate();
            Thread.Yield();
            return;
        }

        var now = Stopwatch.GetTimestamp();
        var elapsed = (float)Stopwatch.GetElapsedTime(lastPump, now).TotalMilliseconds;
        lastPump = now;
        client.PollEvents();
        client.ManualUpdate(elapsed);
        server.PollEvents();
        server.ManualUpdate(elapsed);
    }

    public void Dispose()
    {
        client.Stop();
        server.Stop();
    }

    private NetManager Start(EventBasedNetListener events)
    {
        var manager = new NetManager(events)
        {
            AutoRecycle = true,
            IPv6Enabled = false,
            UnsyncedEvents = threaded,
            UpdateTime = 1,
        };
        if (threaded)
            manager.Start(IPAddress.Loopback, IPAddress.IPv6Loopback, 0);
        else
            manager.StartInManualMode(IPAddress.Loopback, IPAddress.IPv6Loopback, 0);
        return manager;
    }

    private void OnServerReceive(NetPeer peer, NetPacketReader reader, byte channel, DeliveryMethod method)
    {
        if (reader.PeekByte() == 0)
        {
            Interlocked.Increment(ref delivered);
            return;
        }

        peer.Send(reader.GetRemainingBytesSpan(), method);
        if (threaded)
            server.TriggerUpdate();
    }
}
