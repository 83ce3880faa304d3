using System.Net;
using Strivora.Core.Serialization;
using Strivora.Network;

namespace Strivora.Bench.Networking;

/// <summary>The game's own library, pumped, with socket buffers as large as its peer's.</summary>
internal sealed class OwnLink : ILink
{
    private const int SocketBufferSize = 1 << 20;
    private const string ScramblerKey = "bench";

    private readonly Network.Server server;
    private readonly Client client;
    private readonly BenchUser local = new();
    private readonly BenchUser remote = new();
    private readonly Packet payload = new Packet().Decode(new byte[ILink.MessageSize]);
    private readonly Action<CallbackMessage> countEcho;
    private int echoed;

    public OwnLink(LinkSettings settings)
    {
        var game = settings == LinkSettings.Game;
        var config = new NetworkConfig
        {
            disableThreads = true,
            BindAddress = IPAddress.Loopback,
            SendBufferSize = SocketBufferSize,
            ReceiveBufferSize = SocketBufferSize,
            cyrptoKey = game ? ScramblerKey : null,
            ReliableChannel = { SendDelay = game ? new ChannelConfig().SendDelay : 0, enableCrypto = game },
        };
        countEcho = _ => echoed++;
        server = new Network.Server { Config = config };
        client = new Client { Config = config };
        server.Run(0, request => request.Accept(remote), null, BenchUser.Fail);
        local.Connect(client, server.Port);
    }

    public bool IsConnected => local.View is not null && remote.View is not null;

    public int Delivered => remote.Delivered;

    public int Echoed => echoed;

    public long Datagrams =>
        client.TrafficAnalysis.Total.receivePacketCount + server.TrafficAnalysis.Total.receivePacketCount;

    public void Send(bool echo) =>
        local.View?.Send(ChannelType.reliable, echo ? "Echo" : "Count", payload, echo ? countEcho : null);

    public void Pump()
    {
        client.Update();
        server.Update();
    }

    public void Dispose()
    {
        client.Dispose();
        server.Dispose();
    }
}
