using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Strivora.Core.Serialization;
using Strivora.Model.Accounts;
using Strivora.Model.Content;
using Strivora.Network;
using Strivora.Server;
using Strivora.Server.Sessions;
using Strivora.Testing.Scripted;

namespace Strivora.Bench;

/// <summary>
/// The main server on its own thread with its database on disk: at rest, under a crowd, and with a huge board.
/// </summary>
internal sealed class ServerBenchmark : IBenchmark
{
    private const string Key = "bench";
    private const int Clients = 1000;
    private const int LoginsAtOnce = 50;
    private const int Seconds = 20;
    private const int RequestsPerWrite = 10;
    private const int BoardAccounts = 100_000;
    private const int BoardRequests = 100;

    private const double MostIdlePercent = 2;
    private const double MostCrowdMilliseconds = 50;
    private const double MostBoardMilliseconds = 20;

    private readonly Lazy<GameContent> content = new(() => GameContent.Load(TableFolder.Shipped));

    public string Name => "server";

    public IEnumerable<Figure> Run() => [.. InNewFolder(Idle), .. InNewFolder(Crowd), .. InNewFolder(Board)];

    private static List<Figure> InNewFolder(Func<string, IEnumerable<Figure>> measure)
    {
        var folder = Directory.CreateTempSubdirectory("strivora-");
        try
        {
            return [.. measure(folder.FullName)];
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static void PumpUntil(List<ScriptedClient> clients, Func<bool> isDone)
    {
        var watch = Stopwatch.StartNew();
        while (!isDone())
        {
            if (watch.Elapsed > TimeSpan.FromMinutes(1))
                throw new TimeoutException("The server has stopped answering.");

            clients.ForEach(client => client.Update());
            Thread.Sleep(1);
        }
    }

    private static double Percentile(List<double> values, double fraction) =>
        values.Order().ElementAt((int)Math.Ceiling(values.Count * fraction) - 1);

    private MainServer Start(string folder)
    {
        // The whole crowd comes from one address, and each of its clients is new.
        var server = new MainServer(new ServerOptions
        {
            Content = content.Value,
            ScramblerKey = Key,
            DataFolder = folder,
            NewAccountsPerAddress = new AccountQuota(AtOnce: Clients, TimeSpan.FromMilliseconds(1)),
        });
        server.RunInBackground();
        return server;
    }

    private IEnumerable<Figure> Idle(string folder)
    {
        _ = content.Value;
        var watch = Stopwatch.StartNew();
        using var server = Start(folder);
        yield return new Figure("first start, with a new database and the web host", $"{watch.ElapsedMilliseconds} ms");

        // The runtime goes on compiling for a moment.
        Thread.Sleep(TimeSpan.FromSeconds(2));
        var usedBefore = Environment.CpuUsage.TotalTime;
        watch.Restart();
        Thread.Sleep(TimeSpan.FromSeconds(5));
        var percent = 100 * ((Environment.CpuUsage.TotalTime - usedBefore) / watch.Elapsed);
        yield return new Figure(
            "idle, of one core", $"{percent:F2} %", $"under {MostIdlePercent} %", percent < MostIdlePercent);
    }

    private IEnumerable<Figure> Crowd(string folder)
    {
        using var server = Start(folder);
        List<ScriptedClient> clients = [];
        while (clients.Count < Clients)
        {
            for (var i = 0; i < LoginsAtOnce; i++)
                clients.Add(new ScriptedClient(server.Port, Key, ScriptedClient.Login($"device{clients.Count}")));
            PumpUntil(clients, () => clients.TrueForAll(client => client.IsLoggedIn));
        }

        List<double> times = [];
        var (sent, timeOuts) = (0, 0);
        var watch = Stopwatch.StartNew();
        PumpUntil(clients, () =>
        {
            for (; sent < Math.Min(watch.Elapsed.TotalSeconds, Seconds) * Clients; sent++)
                Send(clients[sent % Clients], second: sent / Clients, sent % Clients, dueAt: 1000.0 * sent / Clients);
            return times.Count + timeOuts == Seconds * Clients;
        });
        clients.ForEach(client => client.Dispose());

        var slow = Percentile(times, 0.99);
        yield return new Figure(
            $"{Clients} clients, a request a second each: time-outs", $"{timeOuts}", "0", timeOuts == 0);
        yield return new Figure("  answered within, median", $"{Percentile(times, 0.5):F1} ms");
        yield return new Figure(
            "  answered within, 99 %", $"{slow:F1} ms", $"{MostCrowdMilliseconds} ms", slow <= MostCrowdMilliseconds);

        // Timed from when the request was due, so that a late sender cannot hide a delay.
        void Send(ScriptedClient client, int second, int number, double dueAt)
        {
            var (name, payload) = (second + number) % RequestsPerWrite == 0
                ? ("OnUpdateAvatarIcon", new Packet().Write((byte)(1 + second % (Account.AvatarCount - 1))))
                : ("OnGetProfileUser", new Packet().Write(clients[(number + second) % Clients].UserID));
            client.Send("socialManager", name, payload, reply =>
            {
                if (reply.result == CallbackResult.TimeOut)
                    timeOuts++;
                else
                    times.Add(watch.Elapsed.TotalMilliseconds - dueAt);
            });
        }
    }

    private IEnumerable<Figure> Board(string folder)
    {
        using var server = Start(folder);
        server.EditAccount("last", state => state.IsRanked = true);
        AddRivals(folder);

        using var client = new ScriptedClient(server.Port, Key, ScriptedClient.Login("last"));
        PumpUntil([client], () => client.IsLoggedIn);
        List<double> times = [];
        for (var asked = 1; asked <= BoardRequests; asked++)
        {
            var watch = Stopwatch.StartNew();
            client.Send(
                "leagueManager", "GetUsersScoreboard", onReply: _ => times.Add(watch.Elapsed.TotalMilliseconds));
            PumpUntil([client], () => times.Count == asked);
        }

        var rank = client.StateOf("leagueManager").ReadInt32();
        var slow = Percentile(times, 0.95);
        yield return new Figure($"the board for rank {rank:N0}, round trip, median", $"{Percentile(times, 0.5):F1} ms");
        yield return new Figure(
            "  the same, 95 %", $"{slow:F1} ms", $"{MostBoardMilliseconds} ms", slow <= MostBoardMilliseconds);
    }

    /// <summary>Copies the one account in bulk, each copy with more cups than it has.</summary>
    private static void AddRivals(string folder)
    {
        using var connection = new SqliteConnection($"Data Source={Path.Combine(folder, "accounts.db")};Pooling=false");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText =
            """
            WITH RECURSIVE copy(n) AS (SELECT 1 UNION ALL SELECT n + 1 FROM copy WHERE n + 1 < $count)
            INSERT INTO accounts SELECT id + 10 * n, randomblob(32), 'Rival' || n, n % 20, state FROM accounts, copy;
            INSERT OR IGNORE INTO standings SELECT (SELECT board FROM standings), id, 1 + id / 10 % 300 FROM accounts;
            """;
        command.Parameters.AddWithValue("$count", BoardAccounts);
        command.ExecuteNonQuery();
    }
}
