using System.Diagnostics;
using System.Net;
using Strivora.Network;
using Strivora.Testing.Scripted;

namespace Strivora.Bench.Floods;

/// <summary>
/// The served program in a process of its own, under what a stranger can send: junk from forged sources and a storm
/// of logins over datagrams, idle streams past its open-file limit and a storm of logins over streams. Throughout, a
/// logged-in player asks ten times a second, and the server's memory is read before, at the peak and after.
/// </summary>
internal sealed class FloodBenchmark : IBenchmark
{
    private const int JunkDatagrams = 1_000_000;
    private const int FloodThreads = 4;
    private const int StormLogins = 2000;
    private const int StormBatch = 200;
    private const int OpenFiles = 4096;
    private const int IdleStreams = 5000;

    private const double MostGrowthMegabytes = 64;
    private const double MostAnswerMilliseconds = 250;
    private const double MostStormSeconds = 30;

    private static readonly TimeSpan Quiet = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan Longest = TimeSpan.FromSeconds(20);
    private static readonly TimeSpan IdleHold = TimeSpan.FromSeconds(15);
    private static readonly TimeSpan Refill = TimeSpan.FromMilliseconds(200);
    private static readonly TimeSpan SettleAfter = TimeSpan.FromSeconds(8);

    public string Name => "flood";

    public IEnumerable<Figure> Run()
    {
        if (!ServedProcess.CanLimitFiles)
            return [new Figure("floods", "skipped: no limit of open files to set here")];

        return [.. Junk(), .. Storm("udp", NetworkProtocolType.UDP), .. IdlePastTheLimit(),
            .. Storm("tcp", NetworkProtocolType.TCP)];
    }

    private static IEnumerable<Figure> Junk()
    {
        using var server = new ServedProcess("udp");
        using var prober = new Prober(server.Port, NetworkProtocolType.UDP);
        var phases = new Phases(server, prober);
        phases.Measure("before", () => Thread.Sleep(Quiet));
        (int Sent, TimeSpan Took) flood = default;
        phases.Measure("at the peak", () => flood = Strangers.Flood(server.Port, JunkDatagrams, Longest, FloodThreads));
        phases.Measure("after", () => Thread.Sleep(SettleAfter));

        yield return new Figure(
            $"udp: junk from {flood.Sent:N0} new endpoints in {flood.Took.TotalSeconds:F1} s", "");
        foreach (var figure in phases.Figures())
            yield return figure;
    }

    private static IEnumerable<Figure> IdlePastTheLimit()
    {
        using var server = new ServedProcess("tcp", OpenFiles);
        using var prober = new Prober(server.Port, NetworkProtocolType.TCP);
        var phases = new Phases(server, prober);
        phases.Measure("before", () => Thread.Sleep(Quiet));
        using var idlers = new Idlers(server.Port, IdleStreams);
        phases.Measure("at the peak", () =>
        {
            for (var watch = Stopwatch.StartNew(); watch.Elapsed < IdleHold && server.IsRunning; Thread.Sleep(Refill))
                idlers.Refill();
        });
        idlers.Dispose();
        phases.Measure("after", () => Thread.Sleep(SettleAfter));

        yield return new Figure(
            $"tcp, {OpenFiles:N0} open files: {IdleStreams:N0} idle streams kept up for {IdleHold.TotalSeconds} s",
            server.IsRunning ? "still serving" : "ended",
            "still serving",
            server.IsRunning);
        yield return new Figure("  streams opened in all", $"{idlers.Opened:N0}");
        foreach (var figure in phases.Figures())
            yield return figure;
    }

    private static IEnumerable<Figure> Storm(string protocolName, NetworkProtocolType protocol)
    {
        using var server = new ServedProcess(protocolName, protocol == NetworkProtocolType.TCP ? OpenFiles : null);
        using var prober = new Prober(server.Port, protocol);
        var phases = new Phases(server, prober, boundsMemory: false);
        phases.Measure("before", () => Thread.Sleep(Quiet));
        List<ScriptedClient> crowd = [];
        var took = TimeSpan.Zero;
        phases.Measure("at the peak", () =>
        {
            var watch = Stopwatch.StartNew();
            for (var i = 0; i < StormLogins; i++)
            {
                // Each from an address of its own, as players are, or the limit on new accounts for one would tell.
                var from = new IPAddress([127, 1, (byte)(i / 250), (byte)(1 + (i % 250))]);
                var login = ScriptedClient.Login($"storm{i}");
                crowd.Add(new ScriptedClient(server.Port, ServedProcess.Key, login, protocol: protocol, from: from));

                // Making them all takes a while, and each one's time-out runs from when it was made.
                if (i % StormBatch == StormBatch - 1)
                    crowd.ForEach(client => client.Update());
            }

            while (watch.Elapsed < Longest * 3 && !crowd.TrueForAll(client => client.IsLoggedIn))
            {
                crowd.ForEach(client => client.Update());
                Thread.Sleep(1);
            }

            took = watch.Elapsed;
        });
        var loggedIn = crowd.Count(client => client.IsLoggedIn);
        crowd.ForEach(client => client.Dispose());
        phases.Measure("after", () => Thread.Sleep(SettleAfter));

        yield return new Figure(
            $"{protocolName}: {StormLogins:N0} logins at once, logged in",
            $"{loggedIn:N0} in {took.TotalSeconds:F1} s",
            $"all, in {MostStormSeconds} s",
            loggedIn == StormLogins && took.TotalSeconds <= MostStormSeconds);
        foreach (var figure in phases.Figures())
            yield return figure;
    }

    /// <summary>Runs the steps of one attack while reading the server's memory, and what the player waited.</summary>
    /// <param name="boundsMemory">
    /// Whether this is an attack, which may neither grow the memory nor keep the player waiting. Honest logins may do
    /// both: each makes an account and a session, and the server takes them as fast as it can.
    /// </param>
    private sealed class Phases(ServedProcess server, Prober prober, bool boundsMemory = true)
    {
        private readonly List<(string Name, double Megabytes, (double Median, double Slowest, int TimeOuts) Answers)> done = [];

        public void Measure(string name, Action step)
        {
            prober.Take();
            var peak = server.ResidentMegabytes;

            // A server that ends meanwhile reads as not a number, which no maximum may hide.
            using var stop = new CancellationTokenSource();
            var reader = Task.Run(async () =>
            {
                while (!stop.IsCancellationRequested)
                {
                    var now = server.ResidentMegabytes;
                    peak = double.IsNaN(now) ? now : Math.Max(peak, now);
                    await Task.Delay(50).ConfigureAwait(false);
                }
            });
            step();
            stop.Cancel();
            reader.Wait();
            var held = name == "at the peak" ? peak : server.ResidentMegabytes;
            done.Add((name, held, prober.Take()));
        }

        public IEnumerable<Figure> Figures()
        {
            var idle = done[0].Megabytes;
            foreach (var (name, megabytes, (median, slowest, timeOuts)) in done)
            {
                var bounded = boundsMemory && name != "before";
                var ended = double.IsNaN(megabytes);
                yield return new Figure(
                    $"  {name}: server memory",
                    ended ? "ended" : $"{megabytes:F0} MB",
                    bounded ? $"under {idle + MostGrowthMegabytes:F0} MB" : "",
                    bounded || ended ? megabytes - idle < MostGrowthMegabytes : null);
                var answered = double.IsNaN(median) ? "no answer" : $"{median:F1} ms, {slowest:F1} ms";
                yield return new Figure(
                    $"  {name}: a player's answer, median and slowest",
                    answered + (timeOuts > 0 ? $", {timeOuts} lost" : ""),
                    boundsMemory ? $"slowest under {MostAnswerMilliseconds} ms, none lost" : "none lost",
                    (!boundsMemory || slowest < MostAnswerMilliseconds) && timeOuts == 0);
            }
        }
    }
}
