/*
 * Measures the network library in three steps, run in order. Compare opens a new link for each
 * round, takes its message rate and then its round trips, and keeps the best of each library in a
 * RoundTally. IdlePump times a connected link that carries nothing. Crowd runs a server on its own
 * thread, measures its cost before any client exists, then times a thousand clients that ask at
 * once. Waits are bounded: a link that stalls in Compare costs one round, while a timeout
 * elsewhere ends the benchmark.
 */
using System.Diagnostics;
using System.Net;
using Strivora.Core.Serialization;
using Strivora.Network;

namespace Strivora.Bench.Networking;

/// <summary>
/// The network library over loopback: beside LiteNetLib in the game's settings and in its quickest, at rest, and with a
/// thousand clients.
/// </summary>
internal sealed class NetworkBenchmark : IBenchmark
{
    private const int MessagesInFlight = 2000;
    private const int Rounds = 5;
    private const int CrowdSize = 1000;

    private static readonly TimeSpan RoundTime = TimeSpan.FromMilliseconds(300);
    private static readonly TimeSpan LongestWait = TimeSpan.FromMilliseconds(50);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan CrowdPatience = TimeSpan.FromSeconds(10);

    // Bars and goals for messages a second, as multiples of the peer's in the same run.
    private static readonly Dictionary<LinkSettings, (double Bar, double Goal)> RateTargets = new()
    {
        [LinkSettings.Game] = (1.0, 1.5),
        [LinkSettings.Bench] = (1.2, 1.5),
    };

    public string Name => "network";

    public IEnumerable<Figure> Run() => [.. Compare(), IdlePump(), .. Crowd()];

    // All take turns and each keeps its best round, so that other work on the machine favours none. Both ends of
    // each library are pumped on this one thread, so its time is processor time and its allocations are all of theirs.
    // A round in which a link stops delivering for longer than the patience is counted as stalled, not measured.
    private static IEnumerable<Figure> Compare()
    {
        var own = Enum.GetValues<LinkSettings>().ToDictionary(settings => settings, _ => new RoundTally());
        var peer = new RoundTally();
        for (var round = 0; round < Rounds; round++)
        {
            // Passes a way to open the link, not an open one, so that opening it happens inside
            // the tally's try.
            foreach (var (settings, rounds) in own)
                rounds.Add(() => new OwnLink(settings));
            peer.Add(() => new PeerLink());
        }

        foreach (var (settings, rounds) in own)
        {
            var (result, best) = (rounds.Best, peer.Best);
            // The tallies cover every value of LinkSettings, so a new value needs its own entry in
            // RateTargets or this lookup throws.
            var (bar, goal) = RateTargets[settings];
            var name = settings == LinkSettings.Game ? "the game's settings" : "the bench's settings";

            // Without a round of either there is nothing to compare, which is no success either.
            bool? Met(bool met) => rounds.Measured > 0 && peer.Measured > 0 ? met : null;
            // Puts "stalled" in place of the peer's number when no round of it was measured, and
            // adds how many rounds stalled, if any did.
            string Peer(string figure) => "LiteNetLib " + (peer.Measured > 0 ? figure : "stalled") + peer.Stalls;

            var ratio = result.Rate / best.Rate;
            yield return new Figure(
                $"reliable 64-byte messages a second, {name}",
                $"{result.Rate:N0} = {ratio:F2}x{rounds.Stalls}",
                Peer($"{best.Rate:N0}") + $"; {bar:F1}x, goal {goal:F1}x",
                Met(ratio >= bar));
            yield return new Figure(
                "  datagrams received a second, both ends",
                $"{result.Datagrams:N0}",
                Peer($"{best.Datagrams:N0}"));
            yield return new Figure(
                "  bytes allocated a message, both ends",
                $"{result.BytesPerMessage:F1} B",
                Peer($"{best.BytesPerMessage:F1} B"),
                Met(result.BytesPerMessage <= best.BytesPerMessage));
            yield return new Figure(
                "    of which the payload that its handler may keep",
                $"{KeptPayload():F1} B",
                "LiteNetLib's reader is recycled after the event");
            yield return new Figure(
                "  median round trip",
                $"{result.Trip:F1} µs",
                Peer($"{best.Trip:F1} µs"),
                Met(result.Trip <= best.Trip));
        }
    }

    /// <summary>What a delivered payload costs: its own copy, and the packet over it.</summary>
    private static double KeptPayload()
    {
        // Allocated before the counter is read, so the source buffer is left out and only the copy
        // and the packet over it count.
        var bytes = new byte[ILink.MessageSize];
        var before = GC.GetAllocatedBytesForCurrentThread();
        GC.KeepAlive(new Packet().Decode(bytes.AsSpan().ToArray()));
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private static RoundResult Measure(ILink link)
    {
        // Disposes the link even when a wait times out, so a stalled round leaves no link open
        // beside the next one.
        using (link)
        {
            PumpUntil(link, () => link.IsConnected);
            var (rate, datagrams, bytes) = MessagesPerSecond(link);
            return new RoundResult(rate, datagrams, bytes, MedianRoundTrip(link));
        }
    }

    private static void PumpUntil(ILink link, Func<bool> done)
    {
        // Tests before it pumps, so a condition that already holds costs no tick. The patience
        // covers this one wait, not the whole round.
        for (var start = Stopwatch.GetTimestamp(); !done(); link.Pump())
        {
            if (Stopwatch.GetElapsedTime(start) > Patience)
                throw new TimeoutException($"{link.GetType().Name} has stalled for {Patience.TotalSeconds} s.");
        }
    }

    private static (double Rate, double Datagrams, double BytesPerMessage) MessagesPerSecond(ILink link)
    {
        var sent = 0;
        var datagrams = link.Datagrams;
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < RoundTime)
        {
            // Tops up to 2,000 undelivered messages: with 2,000 sent and 500 delivered the limit
            // is 2,500, so 500 more go out. Both counts must start at zero, which takes a link
            // that has carried nothing yet.
            for (var limit = link.Delivered + MessagesInFlight; sent < limit; sent++)
                link.Send(echo: false);
            link.Pump();
        }

        // Waits for what is still in flight before the clock is read, so the rate is of delivered
        // messages and includes the time to drain them.
        PumpUntil(link, () => link.Delivered == sent);
        var seconds = watch.Elapsed.TotalSeconds;
        var bytes = (double)(GC.GetAllocatedBytesForCurrentThread() - allocated) / sent;
        return (sent / seconds, (link.Datagrams - datagrams) / seconds, bytes);
    }

    private static double MedianRoundTrip(ILink link)
    {
        var trips = new List<double>();
        for (var watch = Stopwatch.StartNew(); watch.Elapsed < RoundTime;)
        {
            var start = Stopwatch.GetTimestamp();
            link.Send(echo: true);
            // One echo is out at a time and each adds one trip, so the count of trips is also the
            // count of echoes seen before this one: the third waits for Echoed to pass 2.
            PumpUntil(link, () => link.Echoed > trips.Count);
            trips.Add(Stopwatch.GetElapsedTime(start).TotalMicroseconds);
        }

        trips.Sort();
        return trips[trips.Count / 2];
    }

    /// <summary>The best of a link's rounds, and how many of them stalled.</summary>
    private sealed class RoundTally
    {
        private int stalled;

        public RoundResult Best { get; private set; } = RoundResult.None;

        public int Measured { get; private set; }

        /// <summary>Nothing, or how many rounds stalled, to follow a figure.</summary>
        public string Stalls => stalled == 0 ? "" : $", stalled in {stalled} of {stalled + Measured} rounds";

        public void Add(Func<ILink> open)
        {
            try
            {
                // A timeout throws before either assignment, so a stalled round changes neither
                // the best nor the measured count.
                Best = Best.Best(Measure(open()));
                Measured++;
            }
            catch (TimeoutException)
            {
                stalled++;
            }
        }
    }

    private static Figure IdlePump()
    {
        const int Pumps = 100_000;
        using var link = new OwnLink(LinkSettings.Game);
        PumpUntil(link, () => link.IsConnected);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < Pumps; i++)
            link.Pump();

        var microseconds = watch.Elapsed.TotalMicroseconds / Pumps;
        // Whole-number division drops what is allocated once, such as the stopwatch above:
        // anything under 100,000 bytes over all the pumps reads as 0 B.
        var bytes = (GC.GetAllocatedBytesForCurrentThread() - allocated) / Pumps;
        return new Figure(
            "a frame of both ends with nothing to do",
            $"{microseconds:F1} µs, {bytes} B",
            "under 10 µs, 0 B",
            microseconds < 10 && bytes == 0);
    }

    private static List<Figure> Crowd()
    {
        using var server = new Network.Server
        {
            Config = { disableThreads = true, BindAddress = IPAddress.Loopback, ReceiveBufferSize = 4 << 20 },
        };
        using var stop = new CancellationTokenSource();
        // Port 0 lets the system pick a free port, which the clients then get from server.Port.
        // Each accepted request has a user of its own, whose Echo handler gives the answers timed
        // below.
        server.Run(0, request => request.Accept(new BenchUser()), null, BenchUser.Fail);
        var thread = new Thread(() =>
        {
            while (!stop.IsCancellationRequested)
            {
                server.Update();
                // Sleeps between updates instead of spinning, which is what the idle share
                // measures. The limit of 50 ms also bounds how long the loop takes to notice the
                // stop.
                server.WaitForTraffic(LongestWait);
            }
        });
        thread.Start();

        // The order matters: the idle share must be taken while no client is connected.
        List<Figure> figures = [IdleShare(), SlowestAnswer(server.Port)];
        stop.Cancel();
        // The thread must have left its loop before the server it updates is disposed at the end
        // of this method.
        thread.Join();
        return figures;
    }

    private static Figure IdleShare()
    {
        var span = TimeSpan.FromSeconds(2);

        // The first wait lets the runtime finish compiling what ran before.
        Thread.Sleep(span / 2);
        var before = Environment.CpuUsage.TotalTime;
        Thread.Sleep(span);
        // This is processor time of the whole process, all threads together, over the time slept:
        // 40 ms in 2 s is the bar of 2 %.
        var share = (Environment.CpuUsage.TotalTime - before) / span;
        return new Figure("a server that waits for traffic, share of a core", $"{share:P2}", "under 2 %", share < 0.02);
    }

    private static Figure SlowestAnswer(int port)
    {
        var crowd = Enumerable.Range(0, CrowdSize)
            .Select(_ => (Client: new Client { Config = { disableThreads = true } }, User: new BenchUser()))
            .ToList();
        crowd.ForEach(member => member.User.Connect(member.Client, port));
        // Every client must have its view before the first round, so that connecting is not timed
        // and no request is skipped for want of a view.
        PumpCrowdUntil(() => crowd.TrueForAll(member => member.User.View is not null));

        // Sorted so that the middle one of five, at index 2, is the median; a single slow round
        // does not decide the figure.
        var rounds = Enumerable.Range(0, Rounds).Select(_ => AskAll()).Order().ToList();
        crowd.ForEach(member => member.Client.Dispose());
        var median = rounds[Rounds / 2];
        return new Figure(
            $"{CrowdSize:N0} clients ask at once, until the last has its answer",
            $"{median:F1} ms",
            "under 50 ms",
            median < 50);

        double AskAll()
        {
            var answers = 0;
            var watch = Stopwatch.StartNew();
            crowd.ForEach(member => member.User.View?.Send(ChannelType.reliable, "Echo", _ => answers++));
            PumpCrowdUntil(() => answers == CrowdSize);
            return watch.Elapsed.TotalMilliseconds;
        }

        void PumpCrowdUntil(Func<bool> done)
        {
            // Each pass updates every client on this thread, as their own threads are disabled,
            // and then tests again; the server goes on answering from its thread.
            for (var watch = Stopwatch.StartNew(); !done(); crowd.ForEach(member => member.Client.Update()))
            {
                if (watch.Elapsed > CrowdPatience)
                    throw new TimeoutException("The crowd has stalled.");
            }
        }
    }
}
