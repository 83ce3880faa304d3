using Strivora.Core.Serialization;
using Strivora.Engine.Services;
using Strivora.Game.Adverts;
using Strivora.Game.Characters;
using Strivora.Game.Chests;
using Strivora.Game.DailyLogin;
using Strivora.Game.Energy;
using Strivora.Game.History;
using Strivora.Game.Leagues;
using Strivora.Game.Lobby;
using Strivora.Game.Rewards;
using Strivora.Game.Scenes;
using Strivora.Game.Social;
using Strivora.Game.Social.Feedback;
using Strivora.Game.Store;
using Strivora.Model;
using Strivora.Model.Accounts;
using Strivora.Model.Wire;
using Strivora.Network;
using Strivora.Toolkit.Data;
using Strivora.Toolkit.Dialogs;

namespace Strivora.Game.Session;

/// <summary>The signed-in player: the account, and a manager for each feature that talks to the main server.</summary>
internal sealed class MainUser : UserBase
{
    private static readonly Global<MainUser?> signedIn = new(() => null);

    /// <summary>The views whose state a request of the economy can change, the account's first.</summary>
    private static readonly string[] EconomyViews =
    [
        MainWire.View, CharacterWire.View, ChestWire.View, StoreWire.View, DailyOfferWire.View, AdvertWire.View,
        DailyLoginWire.View, LeagueWire.View,
    ];

    public readonly UserView mainView;
    public readonly LeagueManager leagueManager;
    public readonly CharacterManager characterManager;
    public readonly SocialManager socialManager;
    public readonly FeedbackManager feedbackManager;
    public readonly ChestManager chestManager;
    public readonly StoreManager storeManager;
    public readonly LobbyManager lobbyManager;
    public readonly MaintenanceManager maintenanceManager;
    public readonly AdvertisementManager advertisementManager;
    public readonly MatchHistoryManager matchHistoryManager;
    public readonly DailyLoginRewardManager dailyLoginRewardManager;

    /// <summary>The device's copy of the account. It is blank while <see cref="state"/> is Offline.</summary>
    public Account account = new();
    public readonly TreasureManager treasureManager;
    public UserState state = UserState.Offline;

    /// <summary>Takes over a connection that has succeeded.</summary>
    public MainUser(ConnectionResponseInfo connection)
    {
        treasureManager = new TreasureManager(account);
        connection.Bind(this);

        // Each view asks for its state as it is made, and the server answers in this order.
        mainView = RequireView(MainWire.View, OnSync);
        leagueManager = new LeagueManager(this);
        characterManager = new CharacterManager(this);
        socialManager = new SocialManager(this);
        feedbackManager = new FeedbackManager(this);
        chestManager = new ChestManager(this);
        storeManager = new StoreManager(this);
        lobbyManager = new LobbyManager(this);
        maintenanceManager = new MaintenanceManager(this);
        advertisementManager = new AdvertisementManager(this);
        dailyLoginRewardManager = new DailyLoginRewardManager(this);
        matchHistoryManager = new MatchHistoryManager(this);
        Log.Info("Main user OnConnect");
    }

    /// <summary>The signed-in user. The menu and the match exist only while there is one.</summary>
    public static MainUser Instance => SignedIn ?? throw new InvalidOperationException("Nobody is signed in.");

    /// <summary>The signed-in user, or none during the start-up.</summary>
    public static MainUser? SignedIn => signedIn.Value;

    /// <summary>Made anew with each state of the account.</summary>
    public EnergyManager energyManager
    {
        get => field ?? throw new InvalidOperationException("The account has not arrived yet.");
        private set;
    }

    /// <summary>The server's date and time.</summary>
    public DateTime Now => ServerTime.now;

    /// <summary>Raised when a view's state has come again after the login, so that the pages can show it.</summary>
    public event Action? StateRefreshed;

    /// <summary>
    /// Asks the server again for the account and for every view that the economy changes. A request that timed out
    /// may have been carried out all the same, and this brings the device's copy back to the server's.
    /// </summary>
    public void AskForStateAgain()
    {
        if (state == UserState.Offline)
            return;

        foreach (var name in EconomyViews)
            GetView(name)?.Resync();
    }

    /// <summary>Lets the pages show a view's state that has come again.</summary>
    public void OnStateRefreshed()
    {
        StateRefreshed?.Invoke();
    }

    protected override void OnConnect() => signedIn.Value = this;

    protected override void OnReconnection(ConnectionResponseState state)
    {
        if (state == ConnectionResponseState.Trying)
            WaitingNormal.Instance.Open(Language.Translate("disconnectWarning"));
        else if (state == ConnectionResponseState.Successfull)
            WaitingNormal.Instance.Close();
    }

    protected override void OnDisconnect() => MainClientManager.RestartGame();

    protected override void OnError(Exception ex) => Log.Exception(ex);

    protected override void OnUpdate() => maintenanceManager.Update();

    private void OnSync(Packet packet)
    {
        var isAgain = state != UserState.Offline;
        account = packet.ReadRequired<Account>();
        if (!isAgain)
            state = UserState.Online;
        treasureManager.Follow(account);
        if (packet.ReadBool())
            packet.ReadPacket();
        energyManager = new EnergyManager(characterManager, this);
        if (isAgain)
        {
            OnStateRefreshed();
            return;
        }

        if (account.hasTutorial && MainClientManager.instance.tutorialController is { } tutorial)
            tutorial.Active = true;
        else
            SceneLoadingPage.m.LoadLevel(GameScene.Menu.Index);

        Device.Services.AdvertisingId?.Request(SaveAdvertisingId);
    }

    private void SaveAdvertisingId((string Id, bool IsTrackingEnabled, string Error) answer)
    {
        Log.Info($"advertisingId {answer.Id} {answer.IsTrackingEnabled} {answer.Error}");
        mainView.Send(ChannelType.reliable, MainWire.Requests.SaveAdvertisingID, answer.Id);
    }
}
