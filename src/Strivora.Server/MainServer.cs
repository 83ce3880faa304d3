using System.Net;
using System.Net.Sockets;
using Microsoft.Data.Sqlite;
using Strivora.Core.Serialization;
using Strivora.Network;
using Strivora.Server.Accounts;
using Strivora.Server.Logging;
using Strivora.Server.Sessions;
using Strivora.Server.Social;
using Strivora.Server.Storage;
using Strivora.Server.Web;

namespace Strivora.Server;

/// <summary>
/// The game's server: accounts, lobbies and the economy on one port, the downloads on another. It listens once it is
/// made, and acts either on its own thread (<see cref="RunInBackground"/>) or whenever <see cref="Update"/> is called.
/// </summary>
public sealed class MainServer : IDisposable
{
    private const int SocketBufferBytes = 4 * 1024 * 1024;

    // The crowd that one server is made to serve, with room for those who come back before their old connection ends.
    private const int MostConnections = 120_000;

    /// <summary>
    /// The longest rest of the server's thread when nothing arrives and no timer is due, where only traffic can end a
    /// rest early: how long work given from another thread, or a <see cref="Dispose"/>, may then wait for it.
    /// </summary>
    private static readonly TimeSpan LongestRest = TimeSpan.FromMilliseconds(50);

    private static readonly TimeSpan ClockCheckPeriod = TimeSpan.FromSeconds(1);

    // A crowd's pings and acknowledgements are split among this many threads; the game itself stays on one.
    private static readonly int TickThreads = Math.Clamp(Environment.ProcessorCount / 2, 1, 8);

    // A resting thread wakes this late for the sessions' turns to follow the clock, and takes all that came due
    // meanwhile: a crowd's turns wake it a hundred times a second, rather than once for each.
    private static readonly TimeSpan TurnGathering = TimeSpan.FromMilliseconds(10);

    private readonly Lock gate = new();
    private readonly Stack<IDisposable> owned = new();
    private readonly ServerContext context;
    private readonly AccountKeeper keeper;
    private readonly Login login;
    private readonly Network.Server endpoint;
    private readonly WebContent web;
    private Thread? thread;
    private volatile bool isStopping;
    private DateTime lastClockCheck;

    /// <exception cref="ServerStartException">A port is taken, or the database cannot be used.</exception>
    public MainServer(ServerOptions options)
    {
        try
        {
            var log = new ServerLog(LogFile(options, "server.log"), options.Time, options.OnLog);
            context = OpenDatabase(options, log);
            keeper = new AccountKeeper(context, options.NewAccountsPlayTutorial);
            login = new Login(context, keeper, new NewAccountGate(options.NewAccountsPerAddress, options.Time));
            endpoint = Listen(options, login, log);

            Host = options.PublicHost ?? ReachableAddress(options.BindAddress).ToString();
            var errorLog = options.DataFolder is { } folder
                ? new FairShareLog(Path.Combine(folder, "client-errors.log"))
                : null;
            web = CreateWebContent(options, errorLog);

            // A request that comes the moment the port opens waits in WebRoot until the address is known.
            lock (gate)
                WebAddress = HostWeb(options, log);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>The name or address that clients are told to connect to.</summary>
    public string Host { get; }

    public int Port => endpoint.Port;

    /// <summary>The web host's scheme, host and port: all that a client needs to find everything else.</summary>
    public Uri WebAddress { get; }

    public int PlayersOnline => context.Online.Count;

    private string WebRoot
    {
        get
        {
            lock (gate)
                return WebAddress.GetLeftPart(UriPartial.Authority);
        }
    }

    /// <summary>Starts the thread that updates the server until it is disposed.</summary>
    public void RunInBackground()
    {
        if (thread is not null)
            throw new InvalidOperationException("The server already has its thread.");

        // Nobody here waits for a datagram to have left when a tick ends, so the next tick need not either.
        endpoint.SendsInBackground = true;
        thread = new Thread(Run) { IsBackground = true, Name = "Main server" };
        thread.Start();
    }

    /// <summary>Does what the clock has made due, and handles what has arrived.</summary>
    public void Update()
    {
        lock (gate)
        {
            if (isStopping)
                return;

            // What the tick's handlers and the clock's turns send leaves with the next tick, so their changes are
            // stored together at its end: a crowd's requests, or a day's renewals, wait for the disk once a tick
            // rather than once a player.
            if (context.Database.Gather(UpdateGathered) is { } loss)
                SendAwayUnstored(loss);
            context.Unstored.Clear();

            // Answered with the next tick, which sends only once the accounts are stored.
            login.AdmitWaiting();
        }
    }

    /// <summary>Answers an <see cref="HttpClient"/> as the web host would, at once and without a socket.</summary>
    public HttpMessageHandler CreateWebHandler() => new WebContentHandler(web);

    /// <summary>Tells everybody, now and as they log in, and begins no match until that time has come.</summary>
    public void AnnounceMaintenance(TimeSpan timeLeft)
    {
        lock (gate)
        {
            context.MaintenanceTime = context.Now + timeLeft;
            foreach (var (_, session) in context.Online)
                session.Maintenance.Announce();
        }

        endpoint.Wake();
    }

    /// <summary>A copy of a device's account as it is stored; none for a device that never logged in.</summary>
    public AccountState? FindAccount(string deviceId)
    {
        lock (gate)
            return context.Accounts.FindByDevice(deviceId);
    }

    /// <summary>
    /// Changes a device's account past all rules, making it first if need be. A client that is connected sees the
    /// change at its next login.
    /// </summary>
    public void EditAccount(string deviceId, Action<AccountState> edit)
    {
        lock (gate)
        {
            var state = context.Database.Transaction(() =>
            {
                var edited = context.Accounts.FindByDevice(deviceId) ?? keeper.Open(deviceId, mayCreate: () => true);
                edit(edited);
                context.Accounts.Save(edited);
                return edited;
            });
            if (context.Online.TryGet(state.Account.id, out var session))
                session.Reload();
        }

        endpoint.Wake();
    }

    /// <summary>Makes the next request or event of a name go wrong, whoever sends it.</summary>
    public void FailNext(string requestName, RequestFault fault)
    {
        lock (gate)
            context.PlannedFaults[requestName] = fault;
    }

    /// <summary>Whether a logged-in player's view of that name has a handler for the request.</summary>
    public bool Answers(int userId, string viewName, string request)
    {
        lock (gate)
            return context.Online.TryGet(userId, out var session) && session.GetView(viewName)?.Handles(request) == true;
    }

    /// <summary>
    /// Sends a logged-in player's view an event worded by the caller, as another server may word it where this one
    /// never would.
    /// </summary>
    public void SendAsPeer(int userId, string viewName, string eventName, Packet? payload)
    {
        lock (gate)
        {
            if (context.Online.TryGet(userId, out var session))
                session.GetView(viewName)?.Send(ChannelType.reliable, eventName, payload);
        }

        endpoint.Wake();
    }

    /// <summary>What players have sent from the feedback page, oldest first.</summary>
    public IReadOnlyList<Feedback> ReadFeedback()
    {
        lock (gate)
            return context.Feedback.ReadAll();
    }

    /// <summary>Stops at once. Every answered change is already stored, so nothing is lost.</summary>
    public void Dispose()
    {
        isStopping = true;
        if (thread is not null)
        {
            endpoint.Wake();
            thread.Join();
        }

        lock (gate)
        {
            while (owned.TryPop(out var part))
                part.Dispose();
        }
    }

    private static IPAddress ReachableAddress(IPAddress bound) =>
        bound.Equals(IPAddress.Any) || bound.Equals(IPAddress.IPv6Any) ? IPAddress.Loopback : bound;

    private static ServerStartException PortFailure(IPAddress address, int port, Exception? cause) =>
        new($"Port {port} of {address} cannot be opened: {cause?.GetBaseException().Message}", cause);

    private static RollingFile? LogFile(ServerOptions options, string name) =>
        options.DataFolder is { } folder ? new RollingFile(Path.Combine(folder, name)) : null;

    private T Own<T>(T part)
        where T : IDisposable
    {
        owned.Push(part);
        return part;
    }

    private ServerContext OpenDatabase(ServerOptions options, ServerLog log)
    {
        var path = options.DataFolder is { } folder ? Path.Combine(folder, "accounts.db") : null;

        // SQLite would take an empty file for a new database, and every player would come back as a stranger.
        if (path is not null && new FileInfo(path) is { Exists: true, Length: 0 })
        {
            throw new ServerStartException(
                $"The database {path} is empty. Restore it from a backup, or remove it to start with no accounts.", null);
        }

        try
        {
            return new ServerContext(options, Own(new Database(path)), log);
        }
        catch (Exception error) when (error is SqliteException or InvalidDataException)
        {
            throw new ServerStartException($"The database {path} cannot be used: {error.Message}", error);
        }
    }

    private Network.Server Listen(ServerOptions options, Login login, ServerLog log)
    {
        var config = new NetworkConfig
        {
            disableThreads = true,
            BindAddress = options.BindAddress,
            ProtocolType = options.Protocol,
            cyrptoKey = options.ScramblerKey,
            ReliableChannel = { enableCrypto = true },
            ReceiveBufferSize = SocketBufferBytes,
            SendBufferSize = SocketBufferBytes,
            MaxConnections = MostConnections,
        };
        var listener = Own(new Network.Server(options.Time)
        {
            Config = config,
            Log = log.Warning,
            TickThreads = TickThreads,
        });

        var isListening = false;
        Exception? failure = null;
        listener.Run(options.Port, login.Admit, succeeded => isListening = succeeded, error =>
        {
            if (isListening)
                log.Failure("A packet", error);
            else
                failure = error;
        });

        return isListening ? listener : throw PortFailure(options.BindAddress, options.Port, failure);
    }

    // The files hold the web host's own address, which is known only once it listens; so they are made on demand.
    private WebContent CreateWebContent(ServerOptions options, FairShareLog? errorLog) => new(
        new Lazy<ServedDatabases>(() => new ServedDatabases(options.Content, Host, Port, options.Protocol, WebRoot)),
        new Lazy<NewsFiles>(() => new NewsFiles(options.NewsFolder, WebRoot + WebContent.NewsRoot)),
        new ErrorUploads(options.Time, report =>
        {
            errorLog?.TryAppendLine(report);
            options.OnErrorReport?.Invoke(report);
        }));

    private Uri HostWeb(ServerOptions options, ServerLog log)
    {
        if (options.HttpPort is not { } port)
            return new UriBuilder(Uri.UriSchemeHttp, Host).Uri;

        try
        {
            var host = Own(new WebHost(new IPEndPoint(options.BindAddress, port), web, log));
            return new UriBuilder(Uri.UriSchemeHttp, Host, host.Port).Uri;
        }
        catch (Exception error) when (error is IOException or SocketException)
        {
            throw PortFailure(options.BindAddress, port, error);
        }
    }

    private void Run()
    {
        while (!isStopping)
        {
            Update();
            endpoint.WaitForTraffic(UntilClockCheck());
        }
    }

    // The endpoint rests until its own next timer, or until the season or a session's turn is due; work from other
    // threads wakes it.
    private TimeSpan UntilClockCheck()
    {
        var now = context.Now;
        var left = lastClockCheck + ClockCheckPeriod - now;
        if (context.ClockTurns.NextDue is { } due && due + TurnGathering - now < left)
            left = due + TurnGathering - now;
        return left <= TimeSpan.Zero ? TimeSpan.Zero : left < LongestRest || endpoint.CanBeWoken ? left : LongestRest;
    }

    private void UpdateGathered()
    {
        endpoint.Update();
        FollowClock();
    }

    // Their replies must not leave, and their sessions hold what the disk does not: so they end, unanswered, and
    // their clients come back to what is stored, as after a restart.
    private void SendAwayUnstored(Exception loss)
    {
        context.Log.Failure($"Storing the changes of {context.Unstored.Count} players", loss);
        foreach (var session in context.Unstored)
            session.Disconnect();
    }

    private void FollowClock()
    {
        var now = context.Now;
        if ((now - lastClockCheck).Duration() >= ClockCheckPeriod)
        {
            lastClockCheck = now;
            try
            {
                context.Seasons.Advance(now);
            }
            catch (SqliteException error)
            {
                context.Log.Failure("Beginning a season", error);
            }
        }

        // After the season, so that a session whose turn it is catches up with a season begun just now.
        context.ClockTurns.Take(now, context.Online);
    }
}
