using System.Net;
using Strivora.Core.Serialization;
using Strivora.Network;

namespace Strivora.Bench.Networking;

/// <summary>The game's own library, with no send delay and socket buffers as large as its peer's.</summary>
internal sealed class OwnLink : ILink
{
    private const int SocketBufferSize = 1 << 20;

    private readonly Network.Server server;
    private readonly Client client;
    private readonly BenchUser local = new();
    private readonly BenchUser remote = new();
    private readonly Packet payload = new Packet().Decode(new byte[ILink.MessageSize]);
    private readonly Action<CallbackMessage> countEcho;
    private int echoed;

    public OwnLink(bool threaded)
    {
        var config = new NetworkConfig
        {
            disableThreads = !threaded,
            BindAddress = IPAddress.Loopback,
            SendBufferSize = SocketBufferSize,
            ReceiveBufferSize = SocketBufferSize,
            ReliableChannel = { SendDelay = 0 },
        };
        countEcho = _ => Interlocked.Increment(ref echoed);
        server = new Network.Server { Config = config };
        client = new Client { Config = config };
        server.Run(0, request => request.Accept(remote), null, BenchUser.Fail);
        local.Connect(client, server.Port);
    }

    public bool IsConnected => local.View is not null && remote.View is not null;

    public int Delivered => remote.Delivered;

    public int Echoed => Volatile.Read(ref echoed);

    public void Send(bool echo) =>
        local.View?.Send(ChannelType.reliable, echo ? "Echo" : "Count", payload, echo ? countEcho : null);

    public void Pump()
    {
        if (!server.Config.disableThreads)
        {
            Thread.Yield();
            return;
        }

        client.Update();
        server.Update();
    }

    public void Dispose()
    {
        client.Dispose();
        server.Dispose();
    }
}
