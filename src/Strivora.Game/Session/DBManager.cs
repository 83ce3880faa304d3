using Strivora.Engine.Services;
using Strivora.Game.Adverts;
using Strivora.Model.Content;
using Strivora.Toolkit.Data;
using Strivora.Toolkit.Dialogs;
using Strivora.Toolkit.Lifetime;

namespace Strivora.Game.Session;

/// <summary>Downloads the databases in two waves, and lets the start-up on only with the right data build.</summary>
internal sealed class DBManager : Component
{
    private const float SecondWaveDelay = 0.01f;

    private static readonly string[] SecondWave =
    [
        DatabaseNames.TextDB, DatabaseNames.GameData, DatabaseNames.Store, DatabaseNames.SpecialCharacterOffer,
        DatabaseNames.DailyLogin,
    ];

    /// <summary>The data build that this client reads.</summary>
    public required int version;

    /// <summary>Where the configuration is; it tells where the other databases are.</summary>
    public required Uri webHost;

    /// <summary>Loads the packaged texts instead of downloading.</summary>
    public bool IsLocal;

    private List<QorDB> dbs = [];
    private bool hasReportedFailure;

    /// <summary>Raised once, when every database has loaded and the version gate has passed.</summary>
    public event Action? OnLoadAllDB;

    public static DBManager? instance { get => field.OrNull(); private set; }

    /// <summary>Builds the manager with a component for each database.</summary>
    public static DBManager Build(GameOptions options)
    {
        var manager = new DBManager
        {
            version = options.BuildNumber,
            webHost = options.WebHost,
            IsLocal = options.UsesPackagedData,
        };
        var node = new Node(nameof(DBManager)).With(new DontDestroy(), manager);
        foreach (var name in DatabaseNames.All)
        {
            var database = new QorDB { DatabaseName = name, loadOnAwake = false };
            database.EventOnFailed += manager.OnDbLoadFailed;
            if (name == DatabaseNames.GameConfig)
                database.EventOnLoad += manager.OnGameConfigDBLoaded;
            if (name == DatabaseNames.TextDB)
                database.EventOnLoad += manager.OnLoadTextDB;
            node.Add(new Node(name).With(database));
        }

        return manager;
    }

    /// <summary>Starts the first wave: the configuration.</summary>
    public void Init()
    {
        var config = Database(DatabaseNames.GameConfig);
        Load(config, new Uri(webHost, DatabaseNames.WebFolder).AbsoluteUri, config.version);
        Log.Info(config.url);
    }

    public void OnGameConfigDBLoaded() => CallLater(LoadFinal, SecondWaveDelay);

    /// <summary>Starts the second wave: all other databases, side by side.</summary>
    public void LoadFinal() => MainClientManager.ShowingErrors(() =>
    {
        MaxManager.instance.Init();
        StartUpStep.Download.Show();
        var config = GameData.Config;
        var folder = config.GetValue("databaseUrl").ToString() ?? "";
        var databaseVersion = config.GetValue<int>("databaseVersion");
        var languageVersion = config.GetValue<int>("languageVersion");
        foreach (var name in SecondWave)
            Load(Database(name), folder, name == DatabaseNames.TextDB ? languageVersion : databaseVersion);
    });

    public void OnLoadTextDB() =>
        Language.Init(DeviceLanguage.English, Language.OfDevice, DatabaseNames.TextDB, PackagedDatabases.LanguageTable);

    public void OnDbLoadFailed(string error)
    {
        // A lost connection fails five downloads at once, and one box says it for all.
        if (hasReportedFailure)
            return;

        hasReportedFailure = true;
        StartUpStep.Failed.Show();

        // What follows the first line is a stack trace, which is for the log.
        MessageBox.Open(Language.Translate("internetConnectionError"), error.Split('\n')[0].Trim());
    }

    protected override void OnCreate()
    {
        instance = this;
        dbs = Node.FindAllInChildren<QorDB>(includeInactive: true);
    }

    protected override void OnFrame()
    {
        if (!dbs.TrueForAll(static database => database.dataBase.isLoad))
            return;

        Enabled = false;
        MainClientManager.ShowingErrors(PassVersionGate);
    }

    private void PassVersionGate()
    {
        var column = Device.Services.Platform == PlatformKind.Android ? "androidVersion" : "iosVersion";
        if (GameData.Config.GetValue<int>(column) == version)
            OnLoadAllDB?.Invoke();
        else
            MainClientManager.instance.WrongVersionWarning();
    }

    private QorDB Database(string name) => dbs.First(database => database.DatabaseName == name);

    private void Load(QorDB database, string folder, int revision)
    {
        if (IsLocal)
        {
            database.textAsset = Resources.Load<TextAsset>(database.DatabaseName);
        }
        else
        {
            database.version = revision;
            database.SetUrl($"{folder}Version-{version}/{database.DatabaseName}.txt");
        }

        database.Load();
    }
}
