using System.Net;
using System.Net.Sockets;

namespace Strivora.Bench.Floods;

/// <summary>
/// Junk datagrams, each from an endpoint that the server has never seen: a socket of its own on an address of the
/// loopback range, which is what forged sources look like to the server.
/// </summary>
internal static class Strangers
{
    public static (int Sent, TimeSpan Took) Flood(int port, int count, TimeSpan longest, int threads)
    {
        var server = new IPEndPoint(IPAddress.Loopback, port);
        var sent = 0;
        var watch = System.Diagnostics.Stopwatch.StartNew();
        Parallel.For(0, threads, new ParallelOptions { MaxDegreeOfParallelism = threads }, thread =>
        {
            var random = new Random(thread);
            var junk = new byte[64];
            while (watch.Elapsed < longest && Interlocked.Increment(ref sent) <= count)
            {
                using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
                socket.Bind(new IPEndPoint(new IPAddress([127, (byte)random.Next(1, 255), (byte)random.Next(256), (byte)random.Next(1, 255)]), 0));
                random.NextBytes(junk);

                // Some of it has the look of the protocol: a container of the unreliable channel, with a ping.
                if (random.Next(2) == 0)
                    junk[0] = 1;
                socket.SendTo(junk.AsSpan(0, random.Next(1, junk.Length)), SocketFlags.None, server);
            }
        });
        return (Math.Min(sent, count), watch.Elapsed);
    }
}
