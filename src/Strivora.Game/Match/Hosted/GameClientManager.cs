using Strivora.Core.Serialization;
using Strivora.Core.Timing;
using Strivora.Game.Lobby;
using Strivora.Game.Scenes;
using Strivora.Game.Session;
using Strivora.Network;
using Strivora.Toolkit.Data;
using Strivora.Toolkit.Dialogs;
using Strivora.Toolkit.Lifetime;

namespace Strivora.Game.Match.Hosted;

/// <summary>
/// Connects to the game server that hosts a match, pumps that connection once a frame, and joins the server's room
/// when the match scene has loaded. It lives across scenes until <see cref="DestroyGame"/>.
/// </summary>
internal sealed class GameClientManager : Component
{
    public const string Key = "GameClientManager";

    private const string ConnectingText = "Connecting to game server..";
    private const int TrafficLogSeconds = 10;

    private static readonly Global<GameClientManager?> Current = new(() => null);

    /// <summary>The room to join; when none is set, the match scene gets the packaged one.</summary>
    public ClientRoomManager? room;

    /// <summary>Delays the traffic by the network library's simulator, for trying out bad connections.</summary>
    public bool enableSimilator;
    public int minPing;
    public int maxPing;

    // Carried for the settings panel of a later build; the simulator's loss is not applied.
    public int minPacketLoss;
    public int maxPacketLoss;

    private readonly TimerPro timer = new();

    /// <summary>The manager, while there is one.</summary>
    public static GameClientManager? m => Current.Value.OrNull();

    /// <summary>The connection to the game server, which the game pumps: the library starts no thread.</summary>
    public Client client { get; } = new(GameTime.Clock)
    {
        Config = new NetworkConfig { disableThreads = true },

        // What the library notices, such as a message to a view that has gone, belongs in the game's log.
        Log = line => Log.Warning(line),
    };

    /// <summary>The hosted match's id, which the main server gave.</summary>
    public int MatchId { get; private set; }

    /// <summary>A manager that lives across scenes, as the packaged object makes it.</summary>
    public static Node Build() => new Node(Key).With(new DontDestroy(), new GameClientManager());

    /// <summary>Logs in to a game server with the account and the match, behind the waiting spinner.</summary>
    public void ConnectToGameServer(string address, int port, int matchId)
    {
        MatchId = matchId;
        var login = new Packet().Write(MainUser.Instance.account.id).Write(matchId);
        client.Config.ProtocolType = MainClientManager.client.Config.ProtocolType;
        WaitingNormal.Instance.Open(ConnectingText);
        var ip = NetworkUtility.ResolveIPv4Address(address);
        client.Connect(ip, port, OnConnectionResponse, OnConnectionError, login);
    }

    /// <summary>Leaves the game server for good and goes back to the menu.</summary>
    public void DestroyGame()
    {
        GameUser.m?.Leave();
        Node.Destroy();
        MainUser.Instance.lobbyManager.EndMatch();
    }

    protected override void OnCreate()
    {
        Current.Value = this;
        Stage.SceneChanged += OnSceneLoaded;
    }

    protected override void OnFrame()
    {
        client.Update();
        var simulation = client.Config.SimilationConfig;
        simulation.Enable = enableSimilator;
        simulation.MinPing = minPing;
        simulation.MaxPing = Math.Max(minPing, maxPing);
        if (timer.Repeat(TimeType.Second, TrafficLogSeconds))
            LogTraffic(client.TrafficAnalysis);
    }

    protected override void OnDestroyed()
    {
        Stage.SceneChanged -= OnSceneLoaded;
        client.Dispose();
    }

    private static void LogTraffic(TrafficAnalysis traffic)
    {
        var (total, perSecond) = (traffic.Total, traffic.PerSeconds);
        Log.Info(
            $"Total - Receive Bytes = {total.receiveBytes} Total Send Bytes = {total.sendBytes}" +
            $" Total Receive Packet Count = {total.receivePacketCount}" +
            $" Total Send Packet Count = {total.sendPacketCount}" +
            $" Total Resend Packet Count = {total.reSendPacketCount}" +
            $" Per Seconds Receive Bytes = {perSecond.receiveBytes} Per Seconds Send Bytes = {perSecond.sendBytes}" +
            $" Per Seconds Receive Packet Count = {perSecond.receivePacketCount}" +
            $" Per Seconds Send Packet Count = {perSecond.sendPacketCount}");
    }

    private static void Fail()
    {
        WaitingNormal.Instance.Close();
        LineInfo.Open(Language.Translate("onError"));
    }

    private void OnConnectionResponse(ConnectionResponseInfo info)
    {
        switch (info.state)
        {
            case ConnectionResponseState.Successfull:
                WaitingNormal.Instance.Close();
                _ = new GameUser(info);
                break;
            case ConnectionResponseState.Failed:
                Fail();
                break;
        }
    }

    private void OnConnectionError(Exception error)
    {
        Log.Error("Error Game Server : " + error.Message);
        if (GameUser.m is null)
            Fail();
    }

    private void OnSceneLoaded(string sceneName)
    {
        if (sceneName != GameScene.Game.Name)
            return;

        if (!room.Exists())
            room = Resources.Spawn(ClientRoomManager.Key).Get<ClientRoomManager>();
        GameUser.JoinRoom(room);
    }
}
