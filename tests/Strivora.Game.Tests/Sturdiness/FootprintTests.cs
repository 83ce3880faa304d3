/*
 * Proves that Footprint notices real resources by taking one reading before and one while a UDP
 * socket, an open file and a parked thread are held.
 */
using System.Net.Sockets;
using Strivora.Testing.Endurance;

namespace Strivora.Game.Tests.Sturdiness;

public sealed class FootprintTests
{
    [Fact]
    public void A_held_socket_file_and_thread_show_in_the_footprint()
    {
        var before = Footprint.Now();
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        var path = Path.GetTempFileName();
        using var release = new ManualResetEventSlim();
        var thread = new Thread(release.Wait) { IsBackground = true };
        try
        {
            using var file = File.OpenRead(path);
            thread.Start();
            var held = Footprint.Now();

            Assert.Equal(before.Threads + 1, held.Threads);
            // Sockets may be null, and then only the thread count is checked.
            if (held.Sockets is { } sockets)
            {
                Assert.Equal(before.Sockets + 1, sockets);
                // The two extra handles are the socket and the file.
                Assert.Equal(before.Handles + 2, held.Handles);
            }
        }
        finally
        {
            // The thread waits on this event, so Join would block forever without setting it
            // first.
            release.Set();
            thread.Join();
            File.Delete(path);
        }
    }
}
