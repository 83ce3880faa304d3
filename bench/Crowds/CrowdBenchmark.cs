using System.Diagnostics;
using System.Globalization;
using System.Net;
using Strivora.Model.Content;
using Strivora.Network;
using Strivora.Server;
using Strivora.Server.Sessions;

namespace Strivora.Bench.Crowds;

/// <summary>
/// One server under the game's own mix: every client pings each second and makes a few requests a minute, most of
/// them reads. Crowds grow until the slowest 1 % of answers take longer than the goal. The clients live in processes
/// of their own, each with its own address, so that this process holds the server alone and no process runs out of
/// files or of ports.
/// </summary>
internal sealed class CrowdBenchmark : IBenchmark
{
    private const string Key = "bench";
    private const double MostMilliseconds = 50;
    private const int BarClients = 30_000;
    private const int GoalClients = 100_000;

    // Each client has one socket; a share keeps this many of its process's files free and holds no more than the
    // ports that one address has.
    private const int FilesKeptFree = 1000;
    private const int MostClientsPerShare = 15_000;

    private static readonly int[] Crowds = [1_000, 3_000, 10_000, 30_000, 100_000];
    private static readonly TimeSpan LoginPatience = TimeSpan.FromMinutes(10);

    private readonly Lazy<GameContent> content = new(() => GameContent.Load(TableFolder.Shipped));

    public string Name => "crowd";

    public IEnumerable<Figure> Run()
    {
        var served = 0;
        foreach (var size in ChosenCrowds())
        {
            // A crowd that cannot all log in, or whose share gives up, is a crowd that this server does not serve.
            Measured measured;
            string? failure = null;
            try
            {
                measured = Measure(size);
            }
            catch (Exception error) when (error is TimeoutException or InvalidOperationException)
            {
                (measured, failure) = (new Measured(), error.Message);
            }

            if (failure is not null)
            {
                yield return new Figure($"{size:N0} clients: {failure}", "not measured", $"{MostMilliseconds} ms", false);
                break;
            }

            var (p99, timeOuts, round, shares, heapPerClient, collections, paused, allocated) = measured;
            var met = timeOuts == 0 && p99 <= MostMilliseconds;
            yield return new Figure(
                $"{size:N0} clients, a request each every {CrowdShare.Seconds} s, pings each second: 99 % answered within",
                $"{p99:F1} ms, {timeOuts} time-outs",
                $"{MostMilliseconds} ms",
                met);
            yield return new Figure(
                $"  the crowd's own longest round of ticks, in {shares} {(shares == 1 ? "process" : "processes")}", $"{round:F1} ms");
            yield return new Figure(
                "  the server's heap once all are logged in, a client (the clients live in other processes)",
                $"{heapPerClient / 1024:F1} KB");
            yield return new Figure(
                "  the server's collections while the crowd asks, and the time that they paused it in all",
                $"{collections}, {paused.TotalMilliseconds:F0} ms");
            yield return new Figure(
                "  what the server allocated meanwhile, a client a second", $"{allocated:F0} B");
            if (!met)
                break;

            served = size;
        }

        yield return new Figure(
            "clients served with 99 % answered within 50 ms",
            $"{served:N0}",
            $"{BarClients:N0}, goal {GoalClients:N0}",
            served >= BarClients);
    }

    // STRIVORA_CROWDS=30000,100000 measures those crowds alone.
    private static IEnumerable<int> ChosenCrowds() =>
        Environment.GetEnvironmentVariable("STRIVORA_CROWDS") is { Length: > 0 } chosen
            ? chosen.Split(',').Select(size => int.Parse(size, CultureInfo.InvariantCulture))
            : Crowds;

    private static int ClientsPerShare()
    {
        var files = File.Exists("/proc/self/limits")
            ? File.ReadLines("/proc/self/limits").FirstOrDefault(line => line.StartsWith("Max open files", StringComparison.Ordinal))
            : null;
        return files?.Split(' ', StringSplitOptions.RemoveEmptyEntries) is [.., var soft, _, _] &&
            int.TryParse(soft, CultureInfo.InvariantCulture, out var limit)
            ? Math.Clamp(limit - FilesKeptFree, 1, MostClientsPerShare)
            : MostClientsPerShare;
    }

    // One collection: asked to wait until the heap stays still, the runtime would collect for as long as the server
    // allocates.
    private static long HeapAfterCollection()
    {
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: false);
    }

    // Linux answers on every address of 127.0.0.0/8; elsewhere the whole crowd comes from the one loopback address.
    private static IPAddress AddressOf(int share) =>
        OperatingSystem.IsLinux() ? new IPAddress([127, 0, 0, (byte)(2 + share)]) : IPAddress.Loopback;

    private Measured Measure(int size)
    {
        // This process holds the server alone, so what its heap gains is the server's, content aside.
        _ = content.Value;
        var heapBefore = HeapAfterCollection();
        var folder = Directory.CreateTempSubdirectory("strivora-");
        var shares = new List<Share>();
        try
        {
            using var server = new MainServer(new ServerOptions
            {
                Content = content.Value,
                ScramblerKey = Key,
                DataFolder = folder.FullName,
                NewAccountsPerAddress = new AccountQuota(AtOnce: size, TimeSpan.FromMilliseconds(1)),
            });
            server.RunInBackground();

            var perShare = ClientsPerShare();
            for (var first = 0; first < size; first += perShare)
            {
                var count = Math.Min(perShare, size - first);
                shares.Add(new Share(CrowdShare.Arguments(server.Port, Key, first, count, size, AddressOf(shares.Count))));
            }

            foreach (var share in shares)
                share.Expect(CrowdShare.Ready, LoginPatience);
            var heapPerClient = (double)(HeapAfterCollection() - heapBefore) / size;
            var (collections, paused) = (GC.CollectionCount(0), GC.GetTotalPauseDuration());
            var (allocated, asking) = (GC.GetTotalAllocatedBytes(), Stopwatch.StartNew());
            foreach (var share in shares)
                share.Say(CrowdShare.Go);

            var times = new List<double>(size);
            var (timeOuts, round) = (0, 0.0);
            foreach (var share in shares)
            {
                var answer = share.Expect(CrowdShare.Answered, TimeSpan.FromSeconds(CrowdShare.Seconds) + LoginPatience);
                var words = answer.Split(' ');
                timeOuts += int.Parse(words[1], CultureInfo.InvariantCulture);
                round = Math.Max(round, double.Parse(words[2], CultureInfo.InvariantCulture));
                times.AddRange(words.Skip(3).Select(word => double.Parse(word, CultureInfo.InvariantCulture)));
            }

            times.Sort();
            return new Measured(
                times[(int)Math.Ceiling(size * 0.99) - 1], timeOuts, round, shares.Count, heapPerClient,
                GC.CollectionCount(0) - collections, GC.GetTotalPauseDuration() - paused,
                (GC.GetTotalAllocatedBytes() - allocated) / asking.Elapsed.TotalSeconds / size);
        }
        finally
        {
            foreach (var share in shares)
                share.Dispose();
            folder.Delete(recursive: true);
        }
    }

    /// <summary>What one crowd showed; every collection counts among those of the youngest generation.</summary>
    private readonly record struct Measured(
        double P99,
        int TimeOuts,
        double Round,
        int Shares,
        double HeapPerClient,
        int Collections,
        TimeSpan Paused,
        double AllocatedPerClientSecond);

    /// <summary>A process that runs a share of the crowd, and the lines that it prints.</summary>
    private sealed class Share : IDisposable
    {
        private readonly Process process;
        private readonly List<string> errors = [];

        public Share(IEnumerable<string> arguments)
        {
            // Run through the host, the program is the host's first argument.
            var program = Environment.ProcessPath ?? throw new InvalidOperationException("This program has no path.");
            var start = new ProcessStartInfo(program)
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            if (Path.GetFileNameWithoutExtension(program) == "dotnet")
                start.ArgumentList.Add(typeof(Share).Assembly.Location);
            foreach (var argument in arguments)
                start.ArgumentList.Add(argument);

            process = Process.Start(start) ?? throw new InvalidOperationException("A share of the crowd did not start.");
            process.ErrorDataReceived += (_, line) =>
            {
                // The lines that tell what went wrong, without the stack.
                if (line.Data is { } text && !text.StartsWith("   at ", StringComparison.Ordinal))
                {
                    lock (errors)
                        errors.Add(text);
                }
            };
            process.BeginErrorReadLine();
        }

        public void Say(string word)
        {
            process.StandardInput.WriteLine(word);
            process.StandardInput.Flush();
        }

        /// <summary>Waits for the share's next line, which must begin with the word.</summary>
        public string Expect(string word, TimeSpan patience)
        {
            var reading = process.StandardOutput.ReadLineAsync();
            if (!reading.Wait(patience))
                throw new TimeoutException($"A share of the crowd did not say \"{word}\" in time.{Errors()}");

            return reading.Result is { } line && line.StartsWith(word, StringComparison.Ordinal)
                ? line
                : throw new InvalidOperationException($"A share of the crowd said \"{reading.Result}\".{Errors()}");
        }

        public void Dispose()
        {
            try
            {
                process.StandardInput.Close();
                if (!process.WaitForExit(TimeSpan.FromSeconds(30)))
                    process.Kill();
            }
            catch (InvalidOperationException)
            {
                // It has ended already.
            }

            process.Dispose();
        }

        private string Errors()
        {
            // The error stream is read to its end once the process has ended.
            process.WaitForExit(TimeSpan.FromSeconds(1));
            lock (errors)
                return errors.Count == 0 ? "" : " It wrote: " + string.Join(" ", errors.Take(3));
        }
    }
}
