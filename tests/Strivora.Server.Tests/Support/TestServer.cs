/*
 * Hosts the server and its scripted clients in one process and moves them only when a test says
 * so. Settle advances the clock's stopwatch and updates clients and server in turn, while Pass
 * moves the date, so hours can go by without a silent connection. Login and Connect add clients to
 * the list that Settle steps and Dispose checks.
 */
using System.Text.Json;
using Strivora.Model.Content;
using Strivora.Network;
using Strivora.Server.Accounts;
using Strivora.Server.Logging;
using Strivora.Server.Sessions;
using Strivora.Testing.Scripted;

namespace Strivora.Server.Tests.Support;

/// <summary>
/// The real server and its clients over loopback, stepped by hand. A fault on either side fails the test.
/// </summary>
internal sealed class TestServer : IDisposable
{
    public const string Key = "test key";

    /// <summary>
    /// 12 frames of 20 ms make 240 ms on the connections' stopwatch, with no real waiting in
    /// between.
    /// </summary>
    private const int FramesToSettle = 12;
    private static readonly TimeSpan Frame = TimeSpan.FromMilliseconds(20);
    /// <summary>
    /// The serializer leaves out public fields by default, so without IncludeFields a change in one
    /// would go unseen in compared texts.
    /// </summary>
    private static readonly JsonSerializerOptions WithFields = new() { IncludeFields = true, WriteIndented = true };

    /// <summary>
    /// Kept for Restart, so that the new server has the same folder, clock, log and Random object
    /// as the old.
    /// </summary>
    private readonly ServerOptions options;
    private readonly List<ScriptedClient> clients = [];

    public TestServer(
        bool tutorial = false,
        string? folder = null,
        NetworkProtocolType protocol = NetworkProtocolType.UDP,
        GameContent? content = null,
        AccountQuota? newAccounts = null)
    {
        options = new ServerOptions
        {
            Content = content ?? Shipped,
            ScramblerKey = Key,
            DataFolder = folder,
            HttpPort = null,
            Protocol = protocol,
            NewAccountsPlayTutorial = tutorial,
            NewAccountsPerAddress = newAccounts ?? AccountQuota.Default,
            Time = Clock,
            Random = new Random(1),
            OnLog = (level, line) => Log.Add((level, line)),
        };
        Server = new MainServer(options);
    }

    /// <summary>
    /// Loaded once and shared by all test servers, so a change made to it in one test would show in
    /// others.
    /// </summary>
    public static GameContent Shipped { get; } = GameContent.Load(TableFolder.Shipped);

    public static EconomyTables Tables => Shipped.Tables;

    public TestClock Clock { get; } = new();

    public DateTime Now => Clock.Now;

    public MainServer Server { get; private set; }

    public List<(ServerLogLevel Level, string Line)> Log { get; } = [];

    public static string Describe(object? value) => JsonSerializer.Serialize(value, WithFields);

    public AccountState Stored(string deviceId) =>
        Server.FindAccount(deviceId) ?? throw new InvalidOperationException("No such account.");

    public TestPlayer Login(string deviceId, Action<AccountState>? seed = null)
    {
        // Seeded before the connection is made, so the states sent at login already hold the
        // change.
        if (seed is not null)
            Server.EditAccount(deviceId, seed);

        var client = Connect(ScriptedClient.Login(deviceId));
        Assert.True(client.IsLoggedIn);
        return new TestPlayer(this, client, deviceId);
    }

    /// <summary>
    /// Does not check that the login succeeded, so it also serves for logins that are refused.
    /// Connecting gets twice the usual frames, 24.
    /// </summary>
    public ScriptedClient Connect(Packet login)
    {
        var client = new ScriptedClient(Server.Port, Key, login, Clock, options.Protocol);
        clients.Add(client);
        Settle(FramesToSettle * 2);
        return client;
    }

    /// <summary>Lets everything arrive that is on its way.</summary>
    public void Settle(int frames = FramesToSettle)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            Clock.MoveStopwatch(Frame);
            // Clients go first, so the server can see a request in the frame that sent it, and the
            // client picks the answer up in a later one.
            clients.ForEach(client => client.Update());
            Server.Update();
        }
    }

    public void Pass(TimeSpan time)
    {
        Clock.MoveDate(time);
        Settle();
    }

    /// <summary>Runs on for so many seconds of the connections' time.</summary>
    public void Run(double seconds) => Settle((int)(TimeSpan.FromSeconds(seconds) / Frame));

    public void Restart()
    {
        Server.Dispose();
        // The closed clients stay in the list, so their errors still count in Dispose; players
        // must log in again.
        clients.ForEach(client => client.Dispose());
        Server = new MainServer(options);
    }

    /// <summary>
    /// Everything is closed before the checks, so a failed check leaves no open connection. A test
    /// that expects an error must take it out of Log beforehand.
    /// </summary>
    public void Dispose()
    {
        Server.Dispose();
        clients.ForEach(client => client.Dispose());
        Assert.Empty(clients.SelectMany(client => client.Errors));
        Assert.DoesNotContain(Log, entry => entry.Level == ServerLogLevel.Error);
    }
}
