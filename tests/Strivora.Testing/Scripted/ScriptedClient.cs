using System.Net;
using Strivora.Core.Serialization;
using Strivora.Network;

namespace Strivora.Testing.Scripted;

/// <summary>
/// A client of the main server without a game around it: it logs in, keeps every state and push that arrives, and
/// sends what it is told to. It does nothing between two calls of <see cref="Update"/>.
/// </summary>
public sealed class ScriptedClient : UserBase, IDisposable
{
    private const int EnglishLanguageNumber = 10;

    private static readonly string[] ViewsWithState =
    [
        "main", "leagueManager", "characterManager", "chestManager", "storeManager", "DailyCharacterOffer",
        "lobbyManager", "maintenanceManager", "advertisementView", "DailyLoginReward",
    ];

    private static readonly string[] ViewsWithoutState =
        ["socialManager", "feedbackManager", "SpecialCharacterOffer", "MatchHistory", "energyManager"];

    private static readonly Dictionary<string, string[]> PushesByView = new()
    {
        ["leagueManager"] = ["OnEndSeason"],
        ["DailyCharacterOffer"] = ["OnUpdateOffer"],
        ["SpecialCharacterOffer"] = ["OnReLoadOfferDatas"],
        ["maintenanceManager"] = ["OnMaintenance"],
        ["advertisementView"] = ["OnDeactiveAdvertisement"],
        ["lobbyManager"] =
        [
            "OnJoinLobby", "OnGetLobbyInfo", "OnJoinLobbyFail", "OnChangedModeLobby", "OnJoinedUserLobby",
            "OnLeaveUserLobby", "OnKickLobby", "OnChangedOwnershipLobby", "OnInviteLobby", "OnInviteCanceledLobby",
            "OnInviteRejectedLobby", "OnInviteRejectForDontDistrub", "OnReceiveInviteLobby", "OnReadyForFind",
            "OnUnReadyForFind", "OnGetOnlineUserLobby", "OnGetOfflineUserLobby", "OnUpdateAUserName",
            "OnChangeCharacterAUser", "OnLevelUpCharacterAUser", "OnAddedBotToLobby", "OnKickedBot",
            "OnChangePositionInCustomLobby", "OnAPlayerAcceptMatch", "OnFindMatchError", "OnMatchCanceled",
            "OnFindingCanceled", "OnBrokedMatch", "OnMyMatchResult",
        ],
    };

    private readonly Client client;
    private readonly Dictionary<string, Packet> states = [];

    public ScriptedClient(
        int port,
        string scramblerKey,
        Packet login,
        TimeProvider? time = null,
        NetworkProtocolType protocol = NetworkProtocolType.UDP,
        IPAddress? from = null)
    {
        client = new Client(time)
        {
            Config = new NetworkConfig
            {
                BindAddress = from,
                disableThreads = true,
                ProtocolType = protocol,
                ReConnectionTimeOut = 2000,
                cyrptoKey = scramblerKey,
                ReliableChannel = { enableCrypto = true },
            },
        };
        client.Connect("127.0.0.1", port, OnResponse, OnError, login);
    }

    /// <summary>Every view that has a state has received it.</summary>
    public bool IsLoggedIn => states.Count == ViewsWithState.Length;

    public List<(string Name, Packet Payload)> Pushes { get; } = [];

    /// <inheritdoc cref="NetworkBase.SocketHandle"/>
    public nint SocketHandle => client.SocketHandle;

    /// <inheritdoc cref="NetworkBase.UntilNextTick"/>
    public TimeSpan UntilNextTick => client.UntilNextTick;

    // It does nothing between its ticks, so a crowd of them can be ticked only when they have work.
    public override bool UpdatesEveryTick => false;

    public List<Exception> Errors { get; } = [];

    public static Packet Login(string deviceId, string socialId = "empty") =>
        new Packet().Write("Player").Write(deviceId).Write(socialId).Write(socialId).Write(EnglishLanguageNumber);

    /// <summary>The last state of a view, to be read from its start.</summary>
    public Packet StateOf(string view) => new Packet().Decode(states[view].Written.ToArray());

    public void Update() => client.Update();

    /// <summary>Sends a request, or an event when there is nobody to hear a reply.</summary>
    public void Send(string view, string name, Packet? payload = null, Action<CallbackMessage>? onReply = null) =>
        View(view).Send(ChannelType.reliable, name, payload, onReply);

    public void AskForState(string view) => View(view).Resync();

    public void Dispose() => client.Dispose();

    protected override void OnConnect()
    {
        foreach (var name in ViewsWithState)
            RequireView(name, state => states[name] = state);
        foreach (var name in ViewsWithoutState)
            RequireView(name);

        foreach (var (view, pushes) in PushesByView)
        {
            foreach (var push in pushes)
                View(view).OnMessage(push, message => Pushes.Add((push, message.Packet)));
        }
    }

    protected override void OnError(Exception ex) => Errors.Add(ex);

    protected override void OnReconnection(ConnectionResponseState state)
    {
    }

    protected override void OnDisconnect()
    {
    }

    protected override void OnUpdate()
    {
    }

    private UserView View(string name) => GetView(name) ?? throw new InvalidOperationException($"No view {name}.");

    private void OnResponse(ConnectionResponseInfo response)
    {
        if (response.state == ConnectionResponseState.Successfull)
            response.Bind(this);
    }
}
