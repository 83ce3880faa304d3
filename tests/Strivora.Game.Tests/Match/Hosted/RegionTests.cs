/*
 * Runs region servers on several loopback addresses and checks that Region finds the one that
 * answers its pings fastest, or calls back without an address when none answers in time. The
 * constructor starts a quick server, whose port the others share; the tests add slow or silent
 * ones through Listen, and Dispose stops them. An accepted connection gets an Echo, which returns
 * the pings after a set delay or not at all.
 */
using System.Diagnostics;
using System.Net;
using Strivora.Core.Serialization;
using Strivora.Core.Timing;
using Strivora.Game.Match.Hosted;
using Strivora.Network;

namespace Strivora.Game.Tests.Match.Hosted;

public sealed class RegionTests : IDisposable
{
    private const int PingCount = 4;

    private readonly List<Network.Server> servers = [];
    private readonly int port;

    public RegionTests()
    {
        port = Listen("127.0.0.2", replyDelay: TimeSpan.Zero);
    }

    [Fact]
    public void The_search_picks_the_fastest_server_and_passes_over_a_slow_a_silent_and_an_absent_one()
    {
        Listen("127.0.0.3", replyDelay: TimeSpan.FromMilliseconds(40));
        Listen("127.0.0.4", replyDelay: null);

        // The search lasts its whole time-out, for the silent and the absent server never finish; the slow one's
        // pings take a quarter of it.
        var found = Region.Search(
            ["127.0.0.4", "127.0.0.3", "127.0.0.5", "127.0.0.2"], port, NetworkProtocolType.UDP, PingCount, 1000);

        Assert.Equal("127.0.0.2", found);
    }

    [Fact]
    public async Task A_search_that_no_server_answers_calls_back_off_the_frame_loop_with_nothing_once_its_time_is_up()
    {
        Listen("127.0.0.4", replyDelay: null);
        // The option keeps the rest of the test from running inside SetResult on the thread that
        // calls back.
        var answer = new TaskCompletionSource<(string, int)>(TaskCreationOptions.RunContinuationsAsynchronously);
        var frameLoop = Environment.CurrentManagedThreadId;
        var watch = Stopwatch.StartNew();

        Region.Find(
            ["127.0.0.4", "127.0.0.5"], port, NetworkProtocolType.UDP, PingCount, timeOut: 400,
            address => answer.SetResult((address, Environment.CurrentManagedThreadId)));

        var (address, thread) = await answer.Task.WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Equal("", address);
        Assert.NotEqual(frameLoop, thread);
        // The answer must not come before the time-out of 400 milliseconds; the upper bound only
        // rules out a hang.
        Assert.InRange(watch.ElapsedMilliseconds, 400, 5000);
    }

    public void Dispose() => servers.ForEach(server => server.Dispose());

    /// <param name="replyDelay">How long each echo waits; none for a server that never answers.</param>
    private int Listen(string address, TimeSpan? replyDelay)
    {
        var server = new Network.Server
        {
            Config = new NetworkConfig { BindAddress = IPAddress.Parse(address) },
        };
        servers.Add(server);
        // The server was added just above, so a count of 1 means the first: it asks for port 0 and
        // gets a free one from the system, and the later ones bind that same port on their own
        // addresses, as the search takes a single port for all.
        server.Run(servers.Count == 1 ? 0 : port, request => request.Accept(new Echo(replyDelay)), null, _ => { });
        return server.Port;
    }

    /// <summary>A region server's end of a finder's connection, which echoes each ping.</summary>
    private sealed class Echo(TimeSpan? replyDelay) : UserBase
    {
        protected override void OnConnect() => RequireView("main").OnMessage("PingRequest", Answer);

        protected override void OnReconnection(ConnectionResponseState state)
        {
        }

        protected override void OnDisconnect()
        {
        }

        protected override void OnError(Exception ex)
        {
        }

        protected override void OnUpdate()
        {
        }

        private void Answer(UserMessage request)
        {
            // Without a delay the connection stays open but the ping goes unanswered, which is
            // what makes a server silent and not absent.
            if (replyDelay is not { } delay)
                return;

            Thread.Sleep(delay);
            request.CallBack(ChannelType.reliable, new Packet().Write(request.Packet.ReadDouble()));
        }
    }
}
