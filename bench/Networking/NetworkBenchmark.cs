using System.Diagnostics;
using System.Net;
using Strivora.Network;

namespace Strivora.Bench.Networking;

/// <summary>The network library over loopback: beside LiteNetLib, at rest, and with a thousand clients.</summary>
internal sealed class NetworkBenchmark : IBenchmark
{
    private const int MessagesInFlight = 2000;
    private const int Rounds = 5;
    private const int CrowdSize = 1000;

    private static readonly TimeSpan RoundTime = TimeSpan.FromMilliseconds(300);
    private static readonly TimeSpan LongestWait = TimeSpan.FromMilliseconds(50);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    public string Name => "network";

    public IEnumerable<Figure> Run() =>
        [.. Compare("pumped", threaded: false), .. Compare("threaded", threaded: true), IdlePump(), .. Crowd()];

    // The two take turns and each keeps its best round, so that other work on the machine favours neither.
    private static IEnumerable<Figure> Compare(string mode, bool threaded)
    {
        (double Rate, double Trip) own = (0, double.MaxValue), peer = own;
        var peerRounds = 0;
        for (var round = 0; round < Rounds; round++)
        {
            own = Best(own, new OwnLink(threaded));
            try
            {
                peer = Best(peer, new PeerLink(threaded));
                peerRounds++;
            }
            catch (TimeoutException)
            {
                // Driven like this, the threaded peer now and then never delivers an echo. Its other rounds count.
            }
        }

        // Without a single round of the peer there is nothing to compare with, which is no success either.
        bool? Beats(bool beaten) => peerRounds > 0 ? beaten : null;
        string Peer(string figure) => peerRounds > 0 ? $"LiteNetLib {figure}" : "LiteNetLib stalled in every round";

        yield return new Figure(
            $"reliable 64-byte messages a second, {mode}",
            $"{own.Rate:N0}",
            Peer($"{peer.Rate:N0}"),
            Beats(own.Rate >= peer.Rate));
        yield return new Figure(
            $"median round trip, {mode}",
            $"{own.Trip:F1} µs",
            Peer($"{peer.Trip:F1} µs"),
            Beats(own.Trip <= peer.Trip));
    }

    private static (double Rate, double Trip) Best((double Rate, double Trip) best, ILink link)
    {
        using (link)
        {
            PumpUntil(link, () => link.IsConnected);
            return (Math.Max(best.Rate, MessagesPerSecond(link)), Math.Min(best.Trip, MedianRoundTrip(link)));
        }
    }

    private static void PumpUntil(ILink link, Func<bool> done)
    {
        for (var start = Stopwatch.GetTimestamp(); !done(); link.Pump())
        {
            if (Stopwatch.GetElapsedTime(start) > Patience)
                throw new TimeoutException($"{link.GetType().Name} has stalled.");
        }
    }

    private static double MessagesPerSecond(ILink link)
    {
        var sent = 0;
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < RoundTime)
        {
            for (var limit = link.Delivered + MessagesInFlight; sent < limit; sent++)
                link.Send(echo: false);
            link.Pump();
        }

        PumpUntil(link, () => link.Delivered == sent);
        return sent / watch.Elapsed.TotalSeconds;
    }

    private static double MedianRoundTrip(ILink link)
    {
        var trips = new List<double>();
        for (var watch = Stopwatch.StartNew(); watch.Elapsed < RoundTime;)
        {
            var start = Stopwatch.GetTimestamp();
            link.Send(echo: true);
            PumpUntil(link, () => link.Echoed > trips.Count);
            trips.Add(Stopwatch.GetElapsedTime(start).TotalMicroseconds);
        }

        trips.Sort();
        return trips[trips.Count / 2];
    }

    private static Figure IdlePump()
    {
        const int Pumps = 100_000;
        using var link = new OwnLink(threaded: false);
        PumpUntil(link, () => link.IsConnected);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < Pumps; i++)
            link.Pump();

        var microseconds = watch.Elapsed.TotalMicroseconds / Pumps;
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
        server.Run(0, request => request.Accept(new BenchUser()), null, BenchUser.Fail);
        var thread = new Thread(() =>
        {
            while (!stop.IsCancellationRequested)
            {
                server.Update();
                server.WaitForTraffic(LongestWait);
            }
        });
        thread.Start();

        List<Figure> figures = [IdleShare(), SlowestAnswer(server.Port)];
        stop.Cancel();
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
        var share = (Environment.CpuUsage.TotalTime - before) / span;
        return new Figure("a server that waits for traffic, share of a core", $"{share:P2}", "under 2 %", share < 0.02);
    }

    private static Figure SlowestAnswer(int port)
    {
        var crowd = Enumerable.Range(0, CrowdSize)
            .Select(_ => (Client: new Client { Config = { disableThreads = true } }, User: new BenchUser()))
            .ToList();
        crowd.ForEach(member => member.User.Connect(member.Client, port));
        PumpCrowdUntil(() => crowd.TrueForAll(member => member.User.View is not null));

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
            for (var watch = Stopwatch.StartNew(); !done(); crowd.ForEach(member => member.Client.Update()))
            {
                if (watch.Elapsed > Patience)
                    throw new TimeoutException("The crowd has stalled.");
            }
        }
    }
}
