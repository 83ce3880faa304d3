using System.Net;
using System.Net.Sockets;

namespace Strivora.Network.Tests.Support;

/// <summary>A bare datagram socket, for playing either end by hand. It answers whoever wrote to it last.</summary>
internal sealed class RawPeer : IDisposable
{
    private readonly Socket socket = new(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
    private readonly byte[] buffer = new byte[2048];
    private EndPoint other;

    public RawPeer(int otherPort = 0)
    {
        other = new IPEndPoint(IPAddress.Loopback, otherPort);
        socket.ReceiveBufferSize = 1 << 20;
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
    }

    public int Port => ((IPEndPoint)socket.LocalEndPoint!).Port;

    public int OtherPort => ((IPEndPoint)other).Port;

    /// <summary>Logs in with container 0 and acknowledges the reply.</summary>
    public static RawPeer LoggedIn(Rig rig)
    {
        var peer = new RawPeer(rig.Server.Port);
        peer.Send(Bytes.Login());
        rig.Run();
        peer.Send(Bytes.Container(unreliable, 0, Bytes.Ack(0)));
        rig.Run();
        peer.Receive();
        return peer;
    }

    public void Send(params byte[][] datagrams)
    {
        foreach (var datagram in datagrams)
            socket.SendTo(datagram, other);
    }

    public List<byte[]> Receive()
    {
        var datagrams = new List<byte[]>();
        while (socket.Poll(0, SelectMode.SelectRead))
            datagrams.Add(buffer[..socket.ReceiveFrom(buffer, ref other)]);
        return datagrams;
    }

    public void Dispose() => socket.Dispose();
}
