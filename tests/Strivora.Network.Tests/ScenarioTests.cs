/*
 * Runs whole scenarios over datagrams and streams: one connection through its full life, the
 * number of frames that a request takes, and the server's rest between traffic. The first scenario
 * is also run with the library's own threads, so it never assumes that something has happened
 * after a frame, but waits with Until and then compares. The resting tests use real time, because
 * WaitForTraffic blocks its thread.
 */
using System.Collections.Concurrent;
using System.Net.Sockets;

namespace Strivora.Network.Tests;

public sealed class ScenarioTests
{
    [Theory]
    [InlineData(NetworkProtocolType.UDP, true)]
    [InlineData(NetworkProtocolType.UDP, false)]
    [InlineData(NetworkProtocolType.TCP, true)]
    [InlineData(NetworkProtocolType.TCP, false)]
    public void A_connection_lives_its_whole_life(NetworkProtocolType protocol, bool pumped)
    {
        using var rig = new Rig(config =>
        {
            config.ProtocolType = protocol;
            config.disableThreads = pumped;
            config.ReConnectionTimeOut = 10_000;
            config.ReliableChannel.enableCrypto = true;
        });
        // Callbacks may come from another thread, hence the concurrent queue.
        var heard = new ConcurrentQueue<object?>();
        // Its ticks tell that the server has caught up, so it asks for every one rather than those with work.
        var serverUser = new RecordingUser
        {
            EveryTick = true,
            Connected = user => user.CreateView("gold", state => state.Write(250)),
        };
        // The login text is read from the request and sent back in the greeting, which shows that
        // data travels both ways during the handshake.
        rig.OnRequest = request => rig.Accept(request, serverUser, $"Hello, {request.Packet.ReadString()}");

        var (client, local, remote) = rig.Connect(login: "Ada");
        Assert.Equal("Hello, Ada", rig.Responses.Last().Packet.ReadString());
        Assert.Equal((1, 1, "127.0.0.1"), (local.UserID, remote.UserID, remote.IP));

        // The server made its view when the user connected, before this one existed, and its state
        // of 250 must still arrive.
        local.CreateView("gold", state => heard.Enqueue(state.ReadInt32()));
        Expect(250);

        remote.Main.Send(unreliable, "Note", 7);
        rig.Until(() => !local.Notes.IsEmpty);
        Assert.Equal(7, local.Notes.Single()!.ReadInt32());

        // Far more than one chunk of 1024 bytes, so request and reply are both split and joined
        // again.
        var large = Bytes.Noise(100_000);
        local.Main.Send(reliable, "Echo", large, reply => heard.Enqueue(reply.Packet.ReadByteArray()));
        Expect(large);

        client.FreezeConnection(60_000, confirmed => heard.Enqueue(confirmed));
        Expect(true);
        // 50 s is within the 60 s freeze, so neither end may start to reconnect.
        BeSilentFor(50_000);
        rig.CutLine(false);
        client.UnfreezeConnection();
        rig.Until(() => remote.FreezeConnectionTimeout == 0);
        ExpectHooks("Connect");

        BeSilentFor(5000);
        ExpectHooks("Connect", "Trying");
        rig.CutLine(false);
        ExpectHooks("Connect", "Trying", "Successfull");

        BeSilentFor(5000);
        ExpectHooks("Connect", "Trying", "Successfull", "Trying");
        // The line is still cut, and this one step uses up the whole reconnection time.
        rig.Frame(10_000);
        ExpectHooks("Connect", "Trying", "Successfull", "Trying", "Failed", "Disconnect");
        Assert.Empty(rig.Errors);

        // The end that gives up first closes a stream under the other's last ping.
        Assert.All(local.Errors.Concat(remote.Errors), error => Assert.IsType<SocketException>(error));

        void Expect(object expected)
        {
            object? value = null;
            rig.Until(() => heard.TryDequeue(out value));
            Assert.Equal(expected, value);
        }

        void ExpectHooks(params string[] hooks)
        {
            // Waiting for at least this many hooks and then comparing the full list also catches
            // one hook too many.
            rig.Until(() => local.Hooks.Count >= hooks.Length && remote.Hooks.Count >= hooks.Length);
            Assert.Equal(hooks, local.Hooks);
            Assert.Equal(hooks, remote.Hooks);
        }

        // Leaves the line cut, so a caller that wants the connection back has to restore it.
        void BeSilentFor(int milliseconds)
        {
            rig.CutLine();
            // Both ends handle what is still on its way before the clock jumps. Otherwise it could
            // be taken for traffic after the jump and put off the time-out.
            LetBothEndsTick();
            rig.Frame(milliseconds);
            // With threads, the new time is only seen at a later tick, so wait until both ends
            // have had some.
            LetBothEndsTick();
        }

        void LetBothEndsTick()
        {
            var (localTicks, remoteTicks) = (local.Ticks + 10, remote.Ticks + 10);
            rig.Until(() => local.Ticks > localTicks && remote.Ticks > remoteTicks);
        }
    }

    [Theory]
    [InlineData(NetworkProtocolType.UDP)]
    [InlineData(NetworkProtocolType.TCP)]
    public void A_pumped_request_always_takes_the_same_number_of_frames(NetworkProtocolType protocol)
    {
        using var rig = new Rig(config => config.ProtocolType = protocol);
        var (_, local, _) = rig.Connect();
        rig.Run(160, frame: 16);

        var frames = Enumerable.Range(0, 200).Select(_ =>
        {
            var answered = false;
            local.Main.Send(reliable, "Echo", _ => answered = true);
            return rig.Until(() => answered, frame: 16) / 16;
        });

        // Distinct leaves a single value only if all 200 requests took exactly five frames of 16
        // ms.
        Assert.Equal([5], frames.Distinct());
    }

    [Theory]
    [InlineData(NetworkProtocolType.UDP)]
    [InlineData(NetworkProtocolType.TCP)]
    public async Task Waiting_for_traffic_rests_until_a_client_writes(NetworkProtocolType protocol)
    {
        using var rig = new Rig(config => config.ProtocolType = protocol);
        var (client, local, _) = rig.Connect();
        rig.Run();

        // The wait needs a thread of its own, since this one has to write the traffic that ends
        // it.
        var waiting = Task.Run(() => rig.Server.WaitForTraffic(TimeSpan.FromMinutes(1)));
        Assert.NotSame(waiting, await Task.WhenAny(waiting, Task.Delay(30)));

        local.Main.Send(reliable, "Note");
        client.Update();
        // 20 s is well below the minute given to the rest, so a rest that merely ran out would
        // fail here.
        await waiting.WaitAsync(TimeSpan.FromSeconds(20));

        // The container is off the socket now but not handled yet, so there is no resting either.
        rig.Server.Update();
        await Task.Run(() => rig.Server.WaitForTraffic(TimeSpan.FromMinutes(1))).WaitAsync(TimeSpan.FromSeconds(20));
    }

    [Fact]
    public async Task A_rest_ends_as_soon_as_another_thread_wakes_it_and_a_wake_that_comes_first_ends_the_next_rest_alone()
    {
        using var rig = new Rig(config => config.ProtocolType = NetworkProtocolType.UDP);
        rig.Connect();
        rig.Run();
        Assert.True(rig.Server.CanBeWoken);

        // The second round shows that a wake that ended a rest is used up and does not end the
        // next one.
        for (var round = 0; round < 2; round++)
        {
            var waiting = Task.Run(() => rig.Server.WaitForTraffic(TimeSpan.FromMinutes(1)));
            Assert.NotSame(waiting, await Task.WhenAny(waiting, Task.Delay(30)));
            rig.Server.Wake();
            await waiting.WaitAsync(TimeSpan.FromSeconds(20));
        }

        rig.Server.Wake();
        await Task.Run(() => rig.Server.WaitForTraffic(TimeSpan.FromMinutes(1))).WaitAsync(TimeSpan.FromSeconds(20));
        var resting = Task.Run(() => rig.Server.WaitForTraffic(TimeSpan.FromMinutes(1)));
        Assert.NotSame(resting, await Task.WhenAny(resting, Task.Delay(30)));
        // Ends the last rest, so that no thread is still waiting on the server when the rig is
        // disposed.
        rig.Server.Wake();
        await resting.WaitAsync(TimeSpan.FromSeconds(20));
    }
}
