/*
 * Runs the program as a separate process, lets four customers buy and play against it, kills it at
 * a random moment and then opens its data folder in this process to compare. This repeats on the
 * same folder, so each round builds on what survived the last. Customers keep their counts of
 * answered purchases and wins between rounds. Only one server may hold the folder at a time, so
 * each is gone before the next opens it.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Strivora.Model.Matches;
using Strivora.Testing.Scripted;
using static Strivora.Server.Tests.Support.TestServer;

namespace Strivora.Server.Tests.Storage;

public sealed partial class DurabilityTests : IDisposable
{
    private const int Kills = 20;
    /// <summary>
    /// The starting balance, from which CheckAgainst works out what must be left. It has to outlast
    /// all rounds, since a refused purchase is not counted as an answer.
    /// </summary>
    private const int Diamonds = 100_000_000;

    private static readonly string[] Devices = ["a", "b", "c", "d"];
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_killed_server_has_every_answered_change_and_no_half_of_one()
    {
        // The command line below carries no key, so the program takes it from this file; the
        // clients and OpenFolder use the same one.
        File.WriteAllText(folder.PathOf("settings.json"), $$"""{ "scramblerKey": "{{Key}}" }""");
        var customers = Array.ConvertAll(Devices, device => new Customer(device));
        using (var server = OpenFolder())
        {
            foreach (var device in Devices)
                server.EditAccount(device, state => (state.Account.gold, state.Account.diamond) = (0, Diamonds));
        }

        // The seed repeats the drawn goals and spins, but not the timing between the processes, so
        // two runs can be killed at different points.
        var random = new Random(9);
        for (var kill = 0; kill < Kills; kill++)
        {
            ServeAndKill(customers, random);
            using var server = OpenFolder();
            foreach (var customer in customers)
                customer.CheckAgainst(server);
        }
    }

    [GeneratedRegex(@"port (\d+)")]
    private static partial Regex PortInGreeting();

    private MainServer OpenFolder() =>
        new(new ServerOptions { Content = Shipped, ScramblerKey = Key, DataFolder = folder.Path, HttpPort = null });

    private void ServeAndKill(Customer[] customers, Random random)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Strivora.dll");
        string[] arguments = [program, "serve", "--data-dir", folder.Path, "--port", "0", "--http-port", "0"];
        using var process = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true });
        Assert.NotNull(process);
        try
        {
            // Port 0 lets the system choose, so the real port is known only from this line, and
            // waiting for it also waits for the start. If the process ends without a line, the
            // parse throws and the finally block still runs.
            var greeting = process.StandardOutput.ReadLine() ?? "";
            var port = int.Parse(PortInGreeting().Match(greeting).Groups[1].Value, CultureInfo.InvariantCulture);
            Array.ForEach(customers, customer => customer.Connect(port));

            // Answers runs on over all rounds, so the goal is the count so far plus 10 to 149
            // more.
            var goal = customers.Sum(customer => customer.Answers) + random.Next(10, 150);
            var watch = Stopwatch.StartNew();
            while (customers.Sum(customer => customer.Answers) < goal)
            {
                Assert.True(watch.Elapsed < Patience, "The server has stopped answering.");
                Array.ForEach(customers, customer => customer.Update());
                Thread.Yield();
            }

            // A short spin of random length moves the kill away from the moment when an answer has
            // just arrived.
            Thread.SpinWait(random.Next(20_000));
        }
        finally
        {
            // Stands in finally so that a failed check leaves no process behind. The wait matters
            // too, as the caller opens the folder next.
            process.Kill();
            process.WaitForExit();
        }

        // Replies that left before the end count as answered.
        Array.ForEach(customers, customer => customer.Finish());
    }

    /// <summary>
    /// Buys gold without a pause and wins matches as soon as they may end, both at once, and counts the answers.
    /// </summary>
    private sealed class Customer(string device)
    {
        private readonly Stopwatch match = new();
        private ScriptedClient? client;
        /// <summary>
        /// Set once per connection to start both loops; after that each reply or result starts the
        /// next step by itself.
        /// </summary>
        private bool isBusy;
        private int matchId;
        private int purchases;
        private int wins;

        public int Answers => purchases + wins;

        public void Connect(int port) =>
            (client, isBusy) = (new ScriptedClient(port, Key, ScriptedClient.Login(device)), false);

        public void Update()
        {
            client?.Update();
            if (client is { IsLoggedIn: true } && !isBusy)
            {
                isBusy = true;
                Buy();
                Begin();
            }

            // A stopped watch stands at zero, so nothing is sent before BeginMatch is answered.
            // Reset stops it again, which keeps the report from being sent on every update.
            if (match.Elapsed > TestPlayer.QuickestMatch)
            {
                match.Reset();
                client?.Send("main", "EndMatch", TestPlayer.Report(matchId, MatchResult.win));
            }

            // Matches only when exactly one push is waiting. Its leading boolean is the error
            // flag, so false means that the win was accepted.
            if (client?.Pushes is [var (_, result)])
            {
                Assert.False(result.ReadBool());
                client.Pushes.Clear();
                wins++;
                Begin();
            }
        }

        /// <summary>
        /// The process is dead by now, so these updates only read replies that had already reached
        /// this side.
        /// </summary>
        public void Finish()
        {
            for (var tick = 0; tick < 3; tick++)
                Update();
            client?.Dispose();
        }

        public void CheckAgainst(MainServer server)
        {
            var state = server.FindAccount(device);
            Assert.NotNull(state);
            var account = state.Account;

            // One of each may have been stored with its answer still unsent.
            Assert.InRange(state.TotalPurchaseCount, purchases, purchases + 1);
            // The stored counts then replace the customer's own. With 12 answered wins and 13
            // stored, the next round counts on from 13.
            Assert.InRange(account.totalMatch, wins, wins + 1);
            (purchases, wins) = (state.TotalPurchaseCount, account.totalMatch);

            var pack = Shipped.Store.Gold[0];
            // Price and goods must have moved together: after n purchases n prices are gone from
            // the diamonds and n packs are in the gold. Half a purchase breaks one side.
            Assert.Equal((Diamonds - purchases * pack.price, purchases * pack.count), (account.diamond, account.gold));
            Assert.Equal(
                (wins, wins * Tables.Ladder.FixedValues.winCup), (account.totalWin, state.CurrentCharacter.score));
        }

        /// <summary>
        /// The next purchase is sent only from the reply to the last, so at most one is unanswered
        /// at a kill. CheckAgainst relies on this when it allows one extra.
        /// </summary>
        private void Buy() => client?.Send("storeManager", "OnTakeAGoldPacket", 0, reply =>
        {
            purchases += reply.Packet.ReadBool() ? 1 : 0;
            Buy();
        });

        private void Begin() => client?.Send("main", "BeginMatch", onReply: reply =>
        {
            matchId = reply.Packet.ReadInt32();
            match.Restart();
        });
    }
}
