/*
 * Follows connections from the first attempt to their end: failed attempts, pings, time-outs,
 * freezing, reconnecting and disconnecting, and the clock and settings behind them. A rig runs
 * server and clients on one settable time, so a wait of seconds costs only frames. With the rig's
 * settings, silence leads to reconnecting after 5 s and to disconnection 2 s later, and the
 * expected ranges rest on those two numbers.
 */
using System.Net.Sockets;
using static Strivora.Network.ConnectionResponseState;
using static Strivora.Network.Tests.Support.Bytes;

namespace Strivora.Network.Tests;

public sealed class ConnectionTests
{
    [Theory]
    [InlineData(NetworkProtocolType.UDP)]
    [InlineData(NetworkProtocolType.TCP)]
    public void An_attempt_that_nobody_answers_fails_once_after_the_time_out(NetworkProtocolType protocol)
    {
        using var rig = new Rig(config => config.ProtocolType = protocol);
        rig.Server.Stop();

        var client = rig.Dial(new RecordingUser());
        Assert.InRange(rig.Until(() => rig.Responses.Count == 2), 5000, 5002);
        // The long run after the failure would expose a second report.
        rig.Run(20_000, frame: 100);

        Assert.Equal([Trying, Failed], rig.Responses.Select(response => response.state));
        // Only a stream notices that nobody listens; over datagrams the attempt just runs out of
        // time.
        Assert.Equal(protocol == NetworkProtocolType.TCP, rig.Errors.Any(error => error is SocketException));

        // On the stream every send has failed, the first one too, and resending has covered it all the same.
        Assert.Equal(5, client.TrafficAnalysis.Total.reSendPacketCount);
        // Starts as true so that the check proves the callback ran, at once and with false, as
        // there is no connection to freeze.
        var frozen = true;
        client.FreezeConnection(1000, confirmed => frozen = confirmed);
        Assert.False(frozen);
    }

    [Fact]
    public void An_address_that_cannot_be_resolved_or_a_missing_key_is_an_error_and_no_attempt()
    {
        using var rig = new Rig();
        rig.Dial(new RecordingUser(), host: new string('x', 300));
        // Encryption is switched on but no key is given.
        using var keyless = new Client { Config = { ReliableChannel = { enableCrypto = true } } };
        keyless.Connect("127.0.0.1", rig.Server.Port, rig.Responses.Enqueue, rig.Errors.Enqueue, null);
        rig.Run(6000, frame: 100);

        Assert.Equal(2, rig.Errors.Count);
        Assert.Empty(rig.Responses);
    }

    [Fact]
    public void Pings_keep_a_connection_and_silence_ends_it_on_time()
    {
        using var rig = new Rig();
        var (_, local, remote) = rig.Connect();
        rig.Run(30_100);
        Assert.Equal(["Connect"], remote.Hooks);

        rig.CutLine();
        // The time-out counts from the last traffic heard and not from the cut. The line is cut
        // 100 ms after a full second, so the last ping may be that old already.
        Assert.InRange(rig.Until(() => local.ConnectionState == ConnectionState.TryReConnection), 4900, 5000);
        Assert.Equal(2000, rig.Until(() => local.ConnectionState == ConnectionState.Disconnected));

        Assert.Equal(["Connect", "Trying", "Failed", "Disconnect"], local.Hooks);
        Assert.Equal(0, rig.Server.ConnectionAnalysis.Current);
    }

    [Fact]
    public void Nothing_reaches_a_user_after_its_disconnection()
    {
        using var rig = new Rig();
        using var peer = RawPeer.LoggedIn(rig);
        var user = rig.Accepted.Single();
        var ticksAtEnd = 0;
        user.Main.Send(reliable, "Echo", _ => user.Hooks.Enqueue("Callback"));
        user.Main.OnMessage("Quit", _ =>
        {
            user.Disconnect();
            user.Disconnect();
            ticksAtEnd = user.Ticks;
        });

        // Both notes arrive together with Quit, one in the same container and one behind it, and
        // must be discarded once the handler has disconnected. The open Echo request must not call
        // back either.
        peer.Send(Container(reliable, 1, Normal(Event(null, "Quit")), Note(1)), Container(unreliable, 1, Note(2)));
        rig.Run(20_000, frame: 100);

        Assert.Equal(["Connect", "Disconnect"], user.Hooks);
        Assert.Equal(ticksAtEnd, user.Ticks);
        Assert.Empty(user.Notes);
    }

    [Fact]
    public void Unfreezing_while_reconnecting_thaws_both_ends()
    {
        using var rig = new Rig();
        var (client, local, remote) = rig.Connect();
        client.FreezeConnection(10_000, null);
        rig.Run();
        rig.CutLine();
        rig.Until(() => local.ConnectionState == ConnectionState.TryReConnection, frame: 10);

        // The line is still cut here, so the other end can only learn of this once the line is
        // back. Asking must not end the reconnection by itself.
        client.UnfreezeConnection();
        Assert.Equal(ConnectionState.TryReConnection, local.ConnectionState);
        rig.CutLine(false);
        // Shorter than the 2 s that reconnecting may take.
        rig.Run(1500);

        Assert.Equal(ConnectionState.Connected, local.ConnectionState);
        Assert.Equal((0, 0), (local.FreezeConnectionTimeout, remote.FreezeConnectionTimeout));
    }

    [Theory]
    [InlineData(double.NaN, 0)]
    [InlineData(double.PositiveInfinity, 0)]
    [InlineData(-1e9, 0)]
    [InlineData(120_000, 120_000)]
    [InlineData(1e300, 300_000)]
    public void No_freeze_keeps_a_connection_for_good(double asked, int granted)
    {
        using var rig = new Rig();
        using var peer = RawPeer.LoggedIn(rig);
        var user = rig.Accepted.Single();

        // Entry type 7 asks for a freeze and carries its length in milliseconds as a double.
        peer.Send(Container(reliable, 1, Normal([7, .. BitConverter.GetBytes(asked)])));

        // The connection must time out 5 s after the freeze granted. Values that are not finite or
        // negative grant nothing and report an error, while a huge one is cut to 300 s without
        // any.
        Assert.InRange(rig.Until(() => user.Hooks.Count > 1, frame: 100), granted + 5000, granted + 5200);
        Assert.Equal(granted == 0, !user.Errors.IsEmpty);
    }

    [Fact]
    public void A_client_may_try_again_from_the_report_of_its_failure()
    {
        using var rig = new Rig();
        using var client = new Client(rig.Time) { Config = rig.NewConfig() };
        using var deaf = new RawPeer();
        var states = new List<ConnectionResponseState>();
        // This client is not dialled through the rig, so the rig has to be told to update it.
        rig.EachFrame = client.Update;

        client.Connect("127.0.0.1", deaf.Port, OnResponse, rig.Errors.Enqueue, null);
        // The first attempt takes 5 s to fail, which leaves one second for the second, started
        // from inside the callback of the first.
        rig.Run(6000, frame: 20);

        Assert.Equal([Trying, Failed, Trying, Successfull], states);

        void OnResponse(ConnectionResponseInfo response)
        {
            states.Add(response.state);
            if (response.state == Failed)
                client.Connect("127.0.0.1", rig.Server.Port, OnResponse, rig.Errors.Enqueue, null);
        }
    }

    [Fact]
    public void Server_time_follows_the_device_clock_only_on_the_server()
    {
        var device = new SettableClock();
        var (onServer, onClient) = (new ServerTime(device), new ServerTime(device));
        onClient.Set(new DateTime(2030, 1, 1));

        // The timestamp moves 90 s ahead while the date jumps three days back. A time that was set
        // goes on by the timestamp alone, and one that was not takes the device's date.
        device.Seconds += 90;
        device.Date = device.Date.AddDays(-3);
        onServer.Update();
        onClient.Update();

        Assert.Equal((new DateTime(2030, 1, 1, 0, 1, 30), 90), (onClient.now, onClient.totalSeconds));
        Assert.Equal(device.GetLocalNow().DateTime, onServer.now);
    }

    [Fact]
    public void Settings_keep_within_their_bounds()
    {
        var config = new NetworkConfig { PingInterval = 50, ReConnectionTimeOut = 300, MaxFreezeTimeOut = 1 };
        // A ping interval of 50 is raised to 100 and a reconnection time of 300 to 500, which with
        // the 5000 of the connection time-out makes 5500.
        Assert.Equal((100, 5500, 120_000), (config.PingInterval, config.TotalTimeOut, config.MaxFreezeTimeOut));

        config.PingInterval = 9000;
        Assert.Equal(5000, config.PingInterval);
        config.ConnectionTimeOut = 501;
        // The ping interval is never above the connection time-out, so lowering the latter pulls
        // it down too.
        Assert.Equal(501, config.PingInterval);

        var simulator = new SimilationConfig { MinPing = 30, MaxPing = 10, PacketLoss = 150 };
        Assert.Equal((30, 100), (simulator.MaxPing, simulator.PacketLoss));
    }

    private sealed class SettableClock : TimeProvider
    {
        public long Seconds { get; set; }

        public DateTimeOffset Date { get; set; } = DateTimeOffset.UnixEpoch.AddYears(50);

        /// <summary>
        /// One timestamp unit is one second, so Seconds can be read as elapsed time.
        /// </summary>
        public override long TimestampFrequency => 1;

        public override long GetTimestamp() => Seconds;

        public override DateTimeOffset GetUtcNow() => Date;
    }
}
