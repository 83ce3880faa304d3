using Strivora.Engine.Diagnostics;
using Strivora.Model.Content;
using Strivora.Server;
using Strivora.Server.Logging;

namespace Strivora.Testing;

/// <summary>The real server for one test: on the test's clock and thread, and able to go away and come back.</summary>
internal sealed class TestServer : IDisposable
{
    public const string ScramblerKey = "driver";

    private static readonly Lazy<GameContent> Shipped = new(() => GameContent.Load(TableFolder.Shipped));

    private readonly ServerOptions options;
    private readonly DirectoryInfo? folder;

    public TestServer(GameSetup setup, TimeProvider clock)
    {
        folder = setup.ServerKeepsData ? Directory.CreateTempSubdirectory("strivora-") : null;
        options = new ServerOptions
        {
            Content = setup.Tables is { } edit ? Edited(edit) : Shipped.Value,
            ScramblerKey = ScramblerKey,
            DataFolder = folder?.FullName,
            HttpPort = null,
            Protocol = setup.Protocol,
            NewAccountsPlayTutorial = setup.HasTutorial,
            Time = clock,
            Random = new Random(setup.Seed),
            OnLog = Relay,
            OnMessage = Received.Add,
            OnStateSent = StatesSent.Add,
            OnErrorReport = ErrorReports.Add,
        };
        Start();
    }

    /// <summary>The server, unless it is stopped.</summary>
    public MainServer? Running { get; private set; }

    public GameContent Content => options.Content;

    /// <summary>While set, the server does not read or answer the game's connection. Downloads still work.</summary>
    public bool IsSilent { get; set; }

    public List<string> Received { get; } = [];

    /// <summary>The views whose state went out, in the order the server sent it.</summary>
    public List<string> StatesSent { get; } = [];

    /// <summary>What clients have uploaded of their errors.</summary>
    public List<string> ErrorReports { get; } = [];

    public void Start() => Running ??= new MainServer(options);

    public void Stop()
    {
        Running?.Dispose();
        Running = null;
    }

    public void Update()
    {
        if (!IsSilent)
            Running?.Update();
    }

    public void Dispose()
    {
        Stop();
        folder?.Delete(recursive: true);
    }

    private static GameContent Edited(Action<TableEdits> edit)
    {
        var tables = new TableEdits();
        edit(tables);
        return tables.ToContent();
    }

    // The only client is the game, so what the server cannot understand is as much a fault as its own failures.
    private static void Relay(ServerLogLevel level, string line)
    {
        if (level == ServerLogLevel.Info)
            Log.Info($"server: {line}");
        else
            Log.Error($"server: {line}");
    }
}
