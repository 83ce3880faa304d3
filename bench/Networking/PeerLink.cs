using System.Diagnostics;
using System.Net;
using LiteNetLib;

namespace Strivora.Bench.Networking;

/// <summary>LiteNetLib at its quickest when pumped: reliable but unordered, with events raised on the spot.</summary>
internal sealed class PeerLink : ILink
{
    private readonly NetManager server;
    private readonly NetManager client;
    private readonly NetPeer connection;
    private readonly byte[] payload = new byte[ILink.MessageSize];
    private long lastPump = Stopwatch.GetTimestamp();
    private int delivered;
    private int echoed;

    public PeerLink()
    {
        var serverEvents = new EventBasedNetListener();
        serverEvents.ConnectionRequestEvent += request => request.Accept();
        serverEvents.NetworkReceiveEvent += OnServerReceive;
        var clientEvents = new EventBasedNetListener();
        clientEvents.NetworkReceiveEvent += (_, _, _, _) => echoed++;

        server = Start(serverEvents);
        client = Start(clientEvents);
        connection = client.Connect(new IPEndPoint(IPAddress.Loopback, server.LocalPort), "");
    }

    public bool IsConnected => connection.ConnectionState == ConnectionState.Connected;

    public int Delivered => delivered;

    public int Echoed => echoed;

    public long Datagrams => client.Statistics.PacketsReceived + server.Statistics.PacketsReceived;

    public void Send(bool echo)
    {
        payload[0] = echo ? (byte)1 : (byte)0;
        connection.Send(payload, DeliveryMethod.ReliableUnordered);
    }

    public void Pump()
    {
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

    private static NetManager Start(EventBasedNetListener events)
    {
        var manager = new NetManager(events)
        {
            AutoRecycle = true,
            IPv6Enabled = false,
            UpdateTime = 1,
            EnableStatistics = true,
        };
        manager.StartInManualMode(IPAddress.Loopback, IPAddress.IPv6Loopback, 0);
        return manager;
    }

    private void OnServerReceive(NetPeer peer, NetPacketReader reader, byte channel, DeliveryMethod method)
    {
        if (reader.PeekByte() == 0)
        {
            delivered++;
            return;
        }

        peer.Send(reader.GetRemainingBytesSpan(), method);
    }
}
