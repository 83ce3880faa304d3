using Strivora.Game.DailyLogin;
using Strivora.Game.Scenes;
using Strivora.Game.Session;
using Strivora.Game.Social.Profiles;
using Strivora.Game.Store;
using Strivora.Game.Store.SpecialOffers;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Home;

/// <summary>The menu's main screen. Each opening brings it up to date and moves the chain of popups on.</summary>
internal sealed class Home : Widget
{
    private const float PopupDelaySeconds = 1;

    /// <summary>How long home shows, past its popups' arrival, before the store is built for its first opening.</summary>
    private const float ShopAheadSeconds = 2;

    public required Widget shopNotification;
    public required Widget charactersNotification;

    public override void Open()
    {
        base.Open();
        var user = MainUser.Instance;
        ProfileButton.instance?.FillDatas();
        user.lobbyManager.LobbyController?.Open();
        shopNotification.SetOpen(user.storeManager.IsAnyNotification());
        charactersNotification.SetOpen(user.characterManager.IsAnyNotification());
        if (!user.account.hasTutorial)
            CreateEventList();
        CallLater(BuildShopAhead, ShopAheadSeconds);
    }

    public void CreateEventList()
    {
        if (!EventQueue.HasEvent)
            QueuePopups(MainUser.Instance);
        CallLater(StartEventQueue, PopupDelaySeconds);
    }

    public void StartEventQueue() => EventQueue.StartNextEvent();

    // Home is where a player most often rests, and the store the page most often opened from it.
    private void BuildShopAhead()
    {
        if (State == WidgetState.EndOpen && ShopPage.instance?.TryBuildAhead() == false)
            CallLater(BuildShopAhead, ShopAheadSeconds / 4);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Stage.SceneChanged += OnSceneChanged;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        Stage.SceneChanged -= OnSceneChanged;
    }

    private static void OnSceneChanged(string sceneName) => EventQueue.ClearEvents();

    private static void QueuePopups(MainUser user)
    {
        EventQueue.AddEvent(user.storeManager.CheckFailBuying);

        if (user.dailyLoginRewardManager.isActive)
            EventQueue.AddEvent(() => MenuPages.DailyLogin.Find()?.Show());

        if (RateUsPanel.hasRate)
            EventQueue.AddEvent(() => MenuPages.RateUs.Open());

        if (user.lobbyManager.HasMatchFinishRewards)
            EventQueue.AddEvent(() => MenuPages.MatchReward.Open());

        if (user.storeManager.specialCharacterOffer.IsShowLikePopUp())
            EventQueue.AddEvent(() => CharacterOfferPanel.Find()?.OpenAsPopup());
    }
}
