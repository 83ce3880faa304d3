using System.Net;
using System.Net.Sockets;

namespace Strivora.Bench.Floods;

/// <summary>Streams that connect and never say a word; each one that the server closes is opened again.</summary>
internal sealed class Idlers(int port, int count) : IDisposable
{
    private readonly List<Socket> sockets = [];

    /// <summary>Streams opened in all, the first ones included.</summary>
    public int Opened { get; private set; }

    /// <summary>Opens the missing ones, after dropping those that the server has closed.</summary>
    public void Refill()
    {
        sockets.RemoveAll(socket =>
        {
            var closed = socket.Poll(0, SelectMode.SelectError) ||
                         (socket.Poll(0, SelectMode.SelectRead) && socket.Available == 0);
            if (closed)
                socket.Dispose();
            return closed;
        });

        while (sockets.Count < count)
        {
            var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { Blocking = false };
            try
            {
                socket.Connect(new IPEndPoint(IPAddress.Loopback, port));
            }
            catch (SocketException error) when (error.SocketErrorCode == SocketError.WouldBlock)
            {
                // The connect goes on by itself.
            }

            sockets.Add(socket);
            Opened++;
        }
    }

    public void Dispose()
    {
        sockets.ForEach(socket => socket.Dispose());
        sockets.Clear();
    }
}
