using Strivora.Model.Content;
using Strivora.Network;
using Strivora.Server.Accounts;
using Strivora.Server.Chests;
using Strivora.Server.Leagues;
using Strivora.Server.Lobbies;
using Strivora.Server.Logging;
using Strivora.Server.Matches;
using Strivora.Server.Sessions;
using Strivora.Server.Social;
using Strivora.Server.Storage;
using Strivora.Server.Store;

namespace Strivora.Server;

/// <summary>What all sessions of one server share. Only the thread that is updating the server touches it.</summary>
internal sealed class ServerContext
{
    private readonly TimeProvider time;

    public ServerContext(ServerOptions options, Database database, ServerLog log)
    {
        time = options.Time;
        Content = options.Content;
        Database = database;
        Log = log;

        var draw = new ChestDraw(Tables, options.Random);
        Grants = new Grants(Tables, draw);
        Settlement = new MatchSettlement(Tables, draw);
        DailyOffers = new DailyOffers(Tables, options.Random);
        Scoreboards = new Scoreboards(database);
        OnMessage = options.OnMessage;
        OnStateSent = options.OnStateSent;
        Seasons = new Seasons(database, Scoreboards, Tables.Ladder, Now);
        Accounts = new AccountStore(database, Scoreboards);
        Matches = new MatchArchive(database);
        Feedback = new FeedbackBox(database);
    }

    /// <summary>The time that the connection reply carries, and that every date on the wire counts in.</summary>
    public DateTime Now => time.GetLocalNow().DateTime;

    public GameContent Content { get; }

    public EconomyTables Tables => Content.Tables;

    public Database Database { get; }

    public ServerLog Log { get; }

    public UserList<Session> Online { get; } = new();

    /// <summary>When each online session next looks at the clock.</summary>
    public ClockTurns ClockTurns { get; } = new();

    public LobbyList Lobbies { get; } = new();

    public Grants Grants { get; }

    public MatchSettlement Settlement { get; }

    public DailyOffers DailyOffers { get; }

    public Scoreboards Scoreboards { get; }

    public Seasons Seasons { get; }

    public AccountStore Accounts { get; }

    public MatchArchive Matches { get; }

    public FeedbackBox Feedback { get; }

    /// <summary>The sessions whose handlers have written in this tick, which the tick's end stores at once.</summary>
    public HashSet<Session> Unstored { get; } = [];

    /// <summary>What is to go wrong with the next message of each name.</summary>
    public Dictionary<string, RequestFault> PlannedFaults { get; } = [];

    public Action<string>? OnMessage { get; }

    public Action<string>? OnStateSent { get; }

    /// <summary>When the announced maintenance begins; none while nothing is announced.</summary>
    public DateTime? MaintenanceTime { get; set; }

    public bool IsMaintenanceAnnounced => MaintenanceTime > Now;
}
