using System.Diagnostics;
using Strivora.Core.Serialization;
using Strivora.Model.Accounts;
using Strivora.Model.Content;
using Strivora.Network;
using Strivora.Server;
using Strivora.Server.Sessions;
using Strivora.Testing.Scripted;

namespace Strivora.Bench.Crowds;

/// <summary>
/// One server under the game's own mix: every client pings each second and makes a few requests a minute, most of
/// them reads. Crowds grow until the slowest 1 % of answers take longer than the goal.
/// </summary>
internal sealed class CrowdBenchmark : IBenchmark
{
    private const string Key = "bench";
    private const int PumpThreads = 4;
    private const int LoginsAtOnce = 50;
    private const int Seconds = 20;
    private const int RequestsPerWrite = 10;
    private const double MostMilliseconds = 50;
    private const int BarClients = 30_000;
    private const int GoalClients = 100_000;

    // Each client has one socket; the process's limit on open files bounds the crowd that one bench can make.
    private const int FilesKeptFree = 1000;

    private static readonly int[] Crowds = [1_000, 3_000, 10_000, 30_000];
    private static readonly TimeSpan LoginPatience = TimeSpan.FromMinutes(5);

    private readonly Lazy<GameContent> content = new(() => GameContent.Load(TableFolder.Shipped));

    public string Name => "crowd";

    public IEnumerable<Figure> Run()
    {
        var served = 0;
        var most = MostClientsThatFit();
        foreach (var size in Crowds.Where(size => size <= most))
        {
            var (p99, timeOuts, round) = Measure(size);
            var met = timeOuts == 0 && p99 <= MostMilliseconds;
            yield return new Figure(
                $"{size:N0} clients, a request each every {Seconds} s, pings each second: 99 % answered within",
                $"{p99:F1} ms, {timeOuts} time-outs",
                $"{MostMilliseconds} ms",
                met);
            yield return new Figure(
                $"  the crowd's own longest round of pumping {size / PumpThreads:N0} clients", $"{round:F1} ms");
            if (!met)
                break;

            served = size;
        }

        yield return new Figure(
            "clients served with 99 % answered within 50 ms",
            $"{served:N0}",
            $"{BarClients:N0}, goal {GoalClients:N0}{(most < BarClients ? $"; this process may open {most:N0}" : "")}",
            served >= BarClients);
    }

    private static int MostClientsThatFit()
    {
        var limit = File.Exists("/proc/self/limits")
            ? File.ReadLines("/proc/self/limits").FirstOrDefault(line => line.StartsWith("Max open files", StringComparison.Ordinal))
            : null;
        return limit?.Split(' ', StringSplitOptions.RemoveEmptyEntries) is [.., var soft, _, _] &&
            int.TryParse(soft, out var files)
            ? files - FilesKeptFree
            : int.MaxValue;
    }

    private (double P99, int TimeOuts, double Round) Measure(int size)
    {
        var folder = Directory.CreateTempSubdirectory("strivora-");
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
            using var crowd = new PumpedCrowd(PumpThreads);

            // A few at a time, as players come: a crowd that all logs in at once waits longer than its time-out.
            while (crowd.Count < size)
            {
                for (var i = 0; i < LoginsAtOnce && crowd.Count < size; i++)
                {
                    var device = $"device{crowd.Count}";
                    crowd.Add(() => new ScriptedClient(server.Port, Key, ScriptedClient.Login(device)));
                }

                crowd.WaitUntilAll(client => client.IsLoggedIn, LoginPatience);
            }

            var ids = new int[size];
            for (var i = 0; i < size; i++)
            {
                var number = i;
                crowd.On(i, client => ids[number] = client.UserID);
            }

            crowd.WaitUntilAll(_ => true, LoginPatience);
            crowd.ResetRounds();
            var (p99, timeOuts) = Ask(crowd, ids);
            return (p99, timeOuts, crowd.LongestRound.TotalMilliseconds);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    // Each client asks once in the span, at its own moment; the time counts from when it was due.
    private static (double P99, int TimeOuts) Ask(PumpedCrowd crowd, int[] ids)
    {
        var size = ids.Length;
        var times = new double[size];
        var answered = 0;
        var timeOuts = 0;
        var watch = Stopwatch.StartNew();
        for (var sent = 0; sent < size;)
        {
            for (; sent < size && sent * Seconds * 1000.0 / size <= watch.Elapsed.TotalMilliseconds; sent++)
            {
                var (number, dueAt) = (sent, sent * Seconds * 1000.0 / size);
                crowd.On(number, client => Send(client, number, ids[(number + 1) % size], dueAt));
            }

            Thread.Sleep(1);
        }

        for (var end = Stopwatch.StartNew(); Volatile.Read(ref answered) < size; Thread.Sleep(10))
        {
            if (end.Elapsed > TimeSpan.FromSeconds(30))
                throw new TimeoutException("The server has stopped answering.");
        }

        Array.Sort(times);
        return (times[(int)Math.Ceiling(size * 0.99) - 1], timeOuts);

        void Send(ScriptedClient client, int number, int other, double dueAt)
        {
            var (name, payload) = number % RequestsPerWrite == 0
                ? ("OnUpdateAvatarIcon", new Packet().Write((byte)(1 + number % (Account.AvatarCount - 1))))
                : ("OnGetProfileUser", new Packet().Write(other));
            client.Send("socialManager", name, payload, reply =>
            {
                if (reply.result == CallbackResult.TimeOut)
                    Interlocked.Increment(ref timeOuts);
                times[number] = watch.Elapsed.TotalMilliseconds - dueAt;
                Interlocked.Increment(ref answered);
            });
        }
    }
}
