/*
 * Checks the server as a whole: which datagrams become requests, the caps on connections, how
 * rarely quiet connections are ticked, sending and ticking on other threads, failing logs, start
 * and stop, and the traffic counts. The rig dials real clients and raw peers supply input that a
 * client would not send. Settings that affect threads are made before the clients connect. Where a
 * test needs exact timing, it moves the shared clock itself and updates only the end it is looking
 * at.
 */
using System.Net.Sockets;
using static Strivora.Network.Tests.Support.Bytes;

namespace Strivora.Network.Tests;

public sealed class ServerTests
{
    [Fact]
    public void Only_a_request_to_connect_takes_an_id_and_a_custom_id_wins()
    {
        using var rig = new Rig();
        byte[][] junk =
        [
            [], [0xEE], Container(unreliable, 0, Normal(Hex("00 FFFFFFFF"))), Container(reliable, 0, Ack(0)),
            Container(reliable, 0, Split(0, 1100, 0, new byte[1024])), Container(reliable, 0, Note(1)),
            Login()[..^1], Container(reliable, 0, Normal([])),
        ];
        // Each piece of junk comes from its own peer, so none can profit from a request that
        // another has made. ToList keeps the same peers for sending and disposing.
        var strangers = junk.Select(_ => new RawPeer(rig.Server.Port)).ToList();
        strangers.Zip(junk).ToList().ForEach(pair => pair.First.Send(pair.Second));

        // The empty one is never even read.
        using var refused = new RawPeer(rig.Server.Port);
        refused.Send(Login());
        // This login is a valid request that nobody answers, so it stays pending and keeps its id.
        rig.OnRequest = _ => { };
        rig.Run();

        rig.OnRequest = request => rig.Accept(request);
        // The pending request has taken id 1. Had any of the junk taken one, this would be higher.
        Assert.Equal(2, rig.Connect().Local.UserID);

        var known = new RecordingUser();
        known.SetCustomID(770);
        rig.OnRequest = request => rig.Accept(request, known);
        Assert.Equal(770, rig.Connect().Local.UserID);

        var analysis = rig.Server.ConnectionAnalysis;
        // The pending request counts in Total and in Current. PerMinute is still 0, since no full
        // minute has passed.
        Assert.Equal(
            (3, 3, 1, 0, junk.Length - 1),
            (analysis.Total, analysis.Current, analysis.Pending, analysis.PerMinute, analysis.Dropped));
        rig.Run(60_000, frame: 100);
        // After a minute the pending request has timed out, which takes it off Current and Pending
        // but not off Total or PerMinute.
        Assert.Equal((3, 2, 0, 3), (analysis.Total, analysis.Current, analysis.Pending, analysis.PerMinute));
        strangers.ForEach(stranger => stranger.Dispose());
    }

    [Theory]
    [InlineData(NetworkProtocolType.UDP, new[] { 1, 0, 1, 0 })]
    [InlineData(NetworkProtocolType.TCP, new[] { 1, 1, 0, 0 })]
    public void Past_the_caps_a_request_is_refused_until_room_is_made(NetworkProtocolType protocol, int[] connected)
    {
        using var rig = new Rig(config =>
            (config.ProtocolType, config.MaxConnections, config.MaxPendingConnections) = (protocol, 2, 1));
        var held = new List<ConnectionRequestInfo>();
        rig.OnRequest = held.Add;
        var (first, second, third, fourth) = (new RecordingUser(), new RecordingUser(), new RecordingUser(),
            new RecordingUser());
        rig.Dial(first);
        rig.Until(() => held.Count == 1);
        rig.Dial(second);
        // Over datagrams the second client has now asked at the start and after 100 ms, and will
        // ask again only at 300 ms. That gap lets the third get in first.
        rig.Run(200);
        Assert.Single(held);

        // Once the one that waits is accepted, the next may wait; past both connections, nobody. The second asks again
        // over datagrams, behind the third, but a stream keeps its place in the backlog.
        rig.Accept(held[0]);
        rig.OnRequest = request => rig.Accept(request);
        rig.Dial(third);
        rig.Until(() => rig.Accepted.Count == 2);
        rig.Dial(fourth);
        // Long enough for the attempts left without room to fail after their 5 s.
        rig.Run(6000, frame: 50);

        Assert.Equal(connected, new[] { first, second, third, fourth }.Select(user => user.Hooks.Count));
        Assert.Equal(2, rig.Responses.Count(response => response.state == ConnectionResponseState.Failed));
        // A request that is sent again over datagrams is refused again, so the count may exceed
        // the two clients that fail.
        Assert.InRange(rig.Server.ConnectionAnalysis.Refused, 2, 20);
    }

    [Fact]
    public void A_quiet_connection_is_ticked_for_its_times_alone_unless_its_user_wants_every_tick()
    {
        using var rig = new Rig();
        // Accepted is empty only for the first request, so the first user asks for every tick and
        // the second does not.
        rig.OnRequest = request => rig.Accept(request, new RecordingUser { EveryTick = rig.Accepted.IsEmpty });
        var (eager, quiet) = (rig.Connect().Remote, rig.Connect().Remote);
        var (eagerTicks, quietTicks) = (eager.Ticks, quiet.Ticks);

        rig.Run(500);

        // Run takes steps of 1 ms, so 500 ms are 500 ticks for the user that wants them all.
        Assert.Equal(500, eager.Ticks - eagerTicks);
        Assert.InRange(quiet.Ticks - quietTicks, 0, 5);
    }

    [Fact]
    public void A_connection_that_waits_for_an_acknowledgement_is_ticked_for_its_resends_alone()
    {
        using var rig = new Rig();
        var (client, _, remote) = rig.Connect();
        rig.Run(1000);
        remote.Main.Send(reliable, "Note", 1);

        // The client hears nothing, so the container goes again after 100, 200 and 400 ms of silence.
        var ticks = remote.Ticks;
        rig.CutLine();
        // Updates only the server while the shared clock moves on, so the client neither
        // acknowledges nor sends the ping that falls due. The resends come at 100, 300 and 700 ms;
        // the next would be at 1500, after the loop.
        for (var passed = 0; passed < 750; passed++)
        {
            rig.Time.Advance(TimeSpan.FromMilliseconds(1));
            rig.Server.Update();
        }

        Assert.Equal(3, rig.Server.TrafficAnalysis.Total.reSendPacketCount);
        // Three ticks are the resends themselves; the small margin is far below the 750 updates of
        // the loop.
        Assert.InRange(remote.Ticks - ticks, 3, 10);

        // The client's ping has come due meanwhile; once it has gone, the next one is what the client waits for.
        Assert.Equal(TimeSpan.Zero, client.UntilNextTick);
        client.Update();
        client.Update();
        Assert.Equal(TimeSpan.FromSeconds(1), client.UntilNextTick);
    }

    [Fact]
    public void A_server_at_rest_waits_for_its_next_resend_and_then_for_the_deadline()
    {
        using var rig = new Rig();
        var (client, _, remote) = rig.Connect();
        rig.Run(1000);
        rig.CutLine();
        remote.Main.Send(reliable, "Note", 1);
        rig.Server.Update();
        rig.Server.Update();

        // A timer is due once its time has passed, so each rest is followed by a tick a hair later.
        var waits = new List<double>();
        // Runs until the second hook, which is the start of reconnecting. Each step jumps straight
        // to the time that the server itself names, so a wait that is too long would show up in
        // the list.
        while (remote.Hooks.Count < 2)
        {
            var wait = rig.Server.UntilNextTick;
            waits.Add(Math.Round(wait.TotalMilliseconds));
            rig.Time.Advance(wait + TimeSpan.FromTicks(1));
            rig.Server.Update();
        }

        // The resends at doubling intervals, then the deadline that the client's last ping set 5 s ahead.
        Assert.Equal([100, 200, 400, 800, 1600, 898], waits);
        Assert.Equal(["Connect", "Trying"], remote.Hooks);
    }

    [Fact]
    public void A_server_that_sends_from_its_own_thread_answers_every_request_whole()
    {
        using var rig = new Rig();
        rig.Server.SendsInBackground = true;
        var (_, local, _) = rig.Connect();
        var answers = new List<int>();

        // Large enough that one tick fills more than a batch of datagrams.
        var large = Noise(100_000);
        for (var i = 0; i < 100; i++)
        {
            // The callbacks run after the loop, so each needs its own copy; i itself would be 100
            // by then.
            var (number, isLarge) = (i, i == 50);
            local.Main.Send(reliable, "Echo", isLarge ? large : number, reply =>
            {
                // An answer counts only if its content is intact, so a damaged one keeps the count
                // from reaching 100.
                if (isLarge ? reply.Packet.ReadByteArray().SequenceEqual(large) : reply.Packet.ReadInt32() == number)
                    answers.Add(number);
            });
        }

        rig.Until(() => answers.Count == 100);
        // Sorted before comparing, because the test does not ask for answers in the order of the
        // requests, only for each of them once.
        Assert.Equal(Enumerable.Range(0, 100), answers.Order());
    }

    [Fact]
    public void On_tick_threads_a_crowd_keeps_each_clients_order_and_the_application_hears_it_on_the_callers_thread()
    {
        using var rig = new Rig();
        // Set before anyone connects, so the whole crowd is ticked by the four threads.
        rig.Server.TickThreads = 4;
        var crowd = Enumerable.Range(0, 200).Select(_ => rig.Connect()).ToList();
        foreach (var (_, local, _) in crowd)
        {
            for (var note = 1; note <= 5; note++)
                local.Main.Send(reliable, "Note", note);
        }

        rig.Until(() => crowd.All(member => member.Remote.Notes.Count == 5));
        rig.CutLine();
        // Just over the 5 s time-out, so that Trying is reported on every connection at about the
        // same time.
        rig.Run(5100, frame: 100);

        Assert.All(crowd, member =>
        {
            Assert.Equal([1, 2, 3, 4, 5], member.Remote.Notes.Select(note => note!.ReadInt32()));
            Assert.Equal(["Connect", "Trying"], member.Remote.Hooks);
            // Threads holds the threads on which the user was called. Only the one that updates
            // the rig may appear, even though the ticks are spread over others.
            Assert.Equal([Environment.CurrentManagedThreadId], member.Remote.Threads.Keys);
        });
    }

    [Fact]
    public void A_log_that_cannot_be_written_stops_nothing()
    {
        using var rig = new Rig();
        rig.Server.Log = _ => throw new IOException("Too many open files");
        // Starts the server again so that its error callback throws as well as its log.
        rig.Server.Run(rig.Server.Port, request => rig.OnRequest(request), null, _ => throw new IOException("Disk full"));
        var (_, local, _) = rig.Connect();
        rig.OnRequest = _ => { };
        using var stranger = new RawPeer(rig.Server.Port);
        var answers = 0;

        stranger.Send(Login(), Container(reliable, 1, Split(0, 2000, 0, new byte[1024])));
        local.Main.Send(reliable, "Nowhere");
        // Sent last on the same channel, so its answer shows that the server went on past
        // everything before it.
        local.Main.Send(reliable, "Echo", _ => answers++);
        rig.Until(() => answers == 1);
    }

    [Fact]
    public void A_request_left_waiting_gets_no_service_and_cannot_be_accepted_after_its_time_out()
    {
        using var rig = new Rig();
        using var peer = new RawPeer(rig.Server.Port);
        var requests = new List<ConnectionRequestInfo>();
        rig.OnRequest = requests.Add;

        // The entry of type 7 asks for a freeze of 60 s, as 40ED4C0000000000 is the double 60000.
        // If a waiting request could freeze itself, it would outlive the 5.2 s that follow.
        peer.Send(Login(), Container(unreliable, 0, Normal(Hex("07 00000000004CED40")), Normal([1, .. new byte[12]])));
        rig.Run(5200, frame: 100);
        // The login's own acknowledgement is all that comes back; the other entries get no reply.
        Assert.Equal([Ack(0)], peer.Receive().SelectMany(EntriesOf));

        var late = new RecordingUser();
        // Accepting too late does not throw to the caller. It reports the error and leaves the
        // user untouched, without a Connect.
        requests.Single().Accept(late);
        Assert.Empty(late.Hooks);
        Assert.IsType<InvalidOperationException>(Assert.Single(rig.Errors));

        peer.Send(Login());
        rig.Run();
        // The request that timed out leaves nothing behind that would keep the same peer from
        // asking again.
        Assert.Equal(2, requests.Count);
    }

    [Theory]
    [InlineData(NetworkProtocolType.UDP, true)]
    [InlineData(NetworkProtocolType.UDP, false)]
    [InlineData(NetworkProtocolType.TCP, true)]
    [InlineData(NetworkProtocolType.TCP, false)]
    public void A_taken_port_fails_the_start_and_stopping_frees_it_quietly(NetworkProtocolType protocol, bool pumped)
    {
        using var rig = new Rig(config => (config.ProtocolType, config.disableThreads) = (protocol, pumped));
        var (_, _, remote) = rig.Connect();
        using var second = new Server(rig.Time) { Config = rig.NewConfig() };
        var reports = new List<object>();

        // The port is still taken, so this reports the error first and then false for the start.
        second.Run(rig.Server.Port, _ => { }, started => reports.Add(started), error => reports.Add(error.GetType()));
        rig.Server.Stop();
        second.Run(rig.Server.Port, _ => { }, started => reports.Add(started), error => reports.Add(error.GetType()));
        // Read after the stop. With threads, a tick that was already under way may still finish,
        // hence the allowance of one.
        var ticks = remote.Ticks;
        rig.Run(20);

        Assert.Equal([typeof(SocketException), false, true], reports);
        Assert.InRange(remote.Ticks - ticks, 0, 1);
        // Stopping does not call Disconnect on the user.
        Assert.Equal(["Connect"], remote.Hooks);
        Assert.Empty(rig.Errors.Concat(remote.Errors));
    }

    [Theory]
    [InlineData(NetworkProtocolType.UDP)]
    [InlineData(NetworkProtocolType.TCP)]
    public void A_server_on_every_address_serves_IPv4_clients(NetworkProtocolType protocol)
    {
        using var rig = new Rig(config => (config.ProtocolType, config.BindAddress) = (protocol, null));

        // The address has to be in plain IPv4 form and not mapped into IPv6, as ::ffff:127.0.0.1.
        Assert.Equal("127.0.0.1", rig.Connect().Remote.IP);
    }

    [Fact]
    public void Traffic_is_counted_for_the_connection_and_for_the_endpoint()
    {
        using var rig = new Rig();
        using var first = RawPeer.LoggedIn(rig);
        using var second = RawPeer.LoggedIn(rig);
        var own = rig.Accepted.First().TrafficAnalysis.Total;
        var all = rig.Server.TrafficAnalysis;

        Assert.Equal((2, 20 + 21), (own.receivePacketCount, own.receiveBytes));
        Assert.Equal((2, 32 + 21), (own.sendPacketCount, own.sendBytes));
        // Both peers exchange the same data, so the endpoint has sent 2 × 53 = 106 bytes. The rate
        // is still 0, as no second has been completed.
        Assert.Equal((106, 0), (all.Total.sendBytes, all.PerSeconds.sendBytes));
        rig.Frame(2500);
        // Of the 2500 ms only two full seconds count, so the rate is 106 / 2 = 53.
        Assert.Equal(53, all.PerSeconds.sendBytes);
    }
}
