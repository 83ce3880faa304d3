using System.Net;
using System.Net.Sockets;
using Strivora.Core.Serialization;
using Strivora.Engine.Hosting;
using Strivora.Engine.Maths;
using Strivora.Engine.Services;
using Strivora.Game.Preferences;
using Strivora.Game.Scenes;
using Strivora.Game.Social.SignIn;
using Strivora.Network;
using Strivora.Network.Channels;
using Strivora.Toolkit.Data;
using Strivora.Toolkit.Dialogs;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Session;

/// <summary>Owns the connection to the main server: makes it, pumps it once a frame, and restarts the game.</summary>
internal sealed class MainClientManager(GameOptions options, SocialIdentity identity) : Component, IDisposable
{
    private const int FrameRate = 60;
    private const int ConnectionTimeOut = 5000;
    private const int ReConnectionTimeOut = 2000;
    private const string DesktopDevicePrefix = "windows";

    private static readonly Global<MainClientManager?> current = new(() => null);

    /// <summary>Switched on for an account that has the tutorial to play.</summary>
    public Node? tutorialController;

    /// <summary>The language that the login tells the server. Only the editor keeps what is set here.</summary>
    public DeviceLanguage targetLanguage = DeviceLanguage.English;

    /// <summary>In the editor, connects to <see cref="localIp"/> instead of the configured address.</summary>
    public bool local;
    public string localIp = "127.0.0.1";
    public string editorDeviceId = "editor";

    private readonly Client endpoint = new(GameTime.Clock, Chance.Source)
    {
        Config = new NetworkConfig
        {
            disableThreads = true,
            ConnectionTimeOut = ConnectionTimeOut,
            ReConnectionTimeOut = ReConnectionTimeOut,
            cyrptoKey = options.ScramblerKey,
            ReliableChannel = { enableCrypto = true },
            SimilationConfig = options.Simulation ?? new SimilationConfig(),
        },

        // What the library notices, such as a push that no handler here bears, goes to the game's log.
        Log = line => Log.Warning(line),
    };

    public static MainClientManager instance =>
        current.Value ?? throw new InvalidOperationException("The game has not started up.");

    public static Client client => instance.endpoint;

    /// <summary>The server's date and time: the clock of the whole economy.</summary>
    public static DateTime ServerNow => client.ServerTime.now;

    // What the server has sent is handled before the pages look at it.
    protected override int StepOrder => -100;

    private static PlatformKind Platform => Device.Services.Platform;

    /// <summary>Runs the whole start-up again from the next frame on. The server is not told.</summary>
    public static void RestartGame() => Stage.Restart();

    /// <summary>Runs a step of the start-up that reads the configuration, and shows what is wrong with that.</summary>
    public static void ShowingErrors(Action step)
    {
        try
        {
            step();
        }
        catch (Exception error)
        {
            Log.Exception(error);
            StartUpStep.Failed.Show();
            MessageBox.Open(error.Message);
        }
    }

    public void WrongVersionWarning()
    {
        StartUpStep.Outdated.Show();
        var config = GameData.Config;
        var linkColumn = Platform switch
        {
            PlatformKind.Android or PlatformKind.Editor => "GooglePlayLink",
            PlatformKind.IPhone => "AppStoreLink",
            _ => null,
        };
        MessageBox.Open(
            Language.Translate("messageBoxUpdateHeader"),
            Language.Translate("messageBoxUpdateDescription"),
            MessageBox.Type.Ok,
            (_, _) => Device.OpenLink(linkColumn is null ? null : config.GetValue(linkColumn).ToString()),
            []);
    }

    public void ConnectToServer()
    {
        Settings.Load();
        DebugConsole.SetShown(GameData.Tables.FixedValues.enableDebugConsole);
        Log.Info("Servere bağlanma süreci başlıyor");
        StartRoutine(ConnectProcess());
    }

    /// <summary>Logs in with an id typed on the login page.</summary>
    public void ConnectToServerViaWindows(string id) => ShowingErrors(() =>
        Connect(SocialIdentity.None, SocialIdentity.None, DesktopDevicePrefix + id, ConfiguredIp(), ConfiguredPort()));

    public void Connect(string socialId, string facebookId, string deviceId, string serverIp, int serverPort)
    {
        var login = LoginPacket(deviceId, socialId, facebookId, targetLanguage);
        StartUpStep.Connecting.Show();
        Log.Info("Main server e bağlanılıyor");
        StartRoutine(Dial(NetworkUtility.ResolveIPv4Address(serverIp), serverPort, login));
    }

    /// <summary>What the connection request carries: who logs in, and in which language he plays.</summary>
    public static Packet LoginPacket(string deviceId, string socialId, string facebookId, DeviceLanguage language) =>
        new Packet().Write("Player").Write(deviceId).Write(socialId).Write(facebookId).Write(language);

    /// <summary>Releases the socket without a word to the server, and without calling the user's hooks.</summary>
    public void Dispose() => endpoint.Dispose();

    protected override void OnCreate()
    {
        local &= Platform == PlatformKind.Editor;
        Screen.TargetFrameRate = FrameRate;
        current.Value = this;
    }

    protected override void OnStart() =>
        SceneLoadingPage.m.SetVersionInfo(Device.Services.AppVersion, DBManager.instance?.version ?? 0);

    protected override void OnFrame() => endpoint.Update();

    protected override void OnDestroyed() => Dispose();

    private static string ConfiguredIp() => GameData.Config.GetValue("ip").ToString() ?? "";

    private static int ConfiguredPort() => GameData.Config.GetValue<int>("port");

    private static void ShowMaintenance() => StartPages.Maintenance.Open();

    private static void OnConnect(ConnectionResponseInfo info)
    {
        switch (info.state)
        {
            case ConnectionResponseState.Successfull:
                var user = new MainUser(info);
                Log.Info($"Sunucu Bağlantısı Sağlandı Client ID : {user.UserID}");
                StartUpStep.Connected.Show();
                break;
            case ConnectionResponseState.Trying:
                StartUpStep.Trying.Show();
                Log.Info("Main server bağlantısı tekrardan deneniyor");
                break;
            case ConnectionResponseState.Failed:
                ShowMaintenance();
                break;
        }
    }

    private static void OnError(Exception ex) => Log.Exception(ex);

    private IEnumerator<Wait> ConnectProcess()
    {
        Log.Info("Waiting for the social network");
        StartUpStep.SocialNetwork.Show();
        yield return Wait.Until(() => FacebookController.HasStartEnded);
        ShowingErrors(LogIn);
    }

    private void LogIn()
    {
        if (Platform != PlatformKind.Editor)
            targetLanguage = Language.OfDevice;
        Log.Info("The social network is ready");

        endpoint.Config.ProtocolType = GameData.Config.GetValue<NetworkProtocolType>("protocol");
        Log.Warning($"Protocol : {endpoint.Config.ProtocolType}");

        var address = local ? localIp : ConfiguredIp();
        var port = ConfiguredPort();
        var deviceId = Platform == PlatformKind.Editor ? editorDeviceId : Device.Services.UniqueId;
        if (Platform == PlatformKind.Desktop)
            StartPages.Login.Open();
        else
            Connect(identity.socialId, FacebookController.FacebookId, deviceId, address, port);
    }

    private IEnumerator<Wait> Dial(string address, int port, Packet login)
    {
        // The endpoint would look a host name up by itself, but stop the frame loop while it does.
        if (!IPAddress.TryParse(address, out var ip))
        {
            var lookup = Dns.GetHostAddressesAsync(address);
            yield return Wait.For(lookup);
            var found = lookup.IsCompletedSuccessfully ? lookup.Result : [];
            ip = found.MinBy(candidate => candidate.AddressFamily != AddressFamily.InterNetwork);
        }

        if (ip is not null)
        {
            endpoint.Connect(ip.ToString(), port, OnConnect, OnError, login);
            yield break;
        }

        Log.Error($"The main server's address \"{address}\" was not found.");
        ShowMaintenance();
    }
}
