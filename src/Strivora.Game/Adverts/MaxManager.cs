/*
 * Stands between the game and an advert provider. Init reads the unit names and starts the
 * provider, whose ready event loads both kinds; from then on each hidden or failed advert leads to
 * another load. Show raises the waiting screen, pauses the Listener and freezes the connection
 * before the provider gets the screen, and OnHidden undoes all three. A rewarded advert's callback
 * waits in a field until OnRewardReceived takes it.
 */
using System.Diagnostics.CodeAnalysis;
using Strivora.Engine.Audio;
using Strivora.Engine.Services;
using Strivora.Game.Session;
using Strivora.Toolkit.Dialogs;

namespace Strivora.Game.Adverts;

/// <summary>Keeps an advert of each kind loaded, and holds the game still while one has the screen.</summary>
internal sealed class MaxManager(IAdvertProvider provider) : Component, IAdvertListener
{
    private const double InterstitialFreezeMilliseconds = 60_000;
    private const double RewardedFreezeMilliseconds = 90_000;

    /// <summary>The delay before another load doubles with each failure, this many times.</summary>
    private const int MostDoublings = 6;

    private string interstitialID = "";
    private string rewardedID = "";
    private Action? callback;
    private int retryInterstitial;
    private int retryRewarded;

    [AllowNull]
    public static MaxManager instance
    {
        get => field.OrNull() ?? throw new InvalidOperationException("The start scene has not made the adverts.");
        private set;
    }

    public static bool IsInterstitialAdReady => instance.IsReady(AdvertKind.Interstitial);

    public static bool IsRewardedAdReady => instance.IsReady(AdvertKind.Rewarded);

    /// <summary>Shows an interstitial, if one is loaded.</summary>
    public static void ShowInterstitial()
    {
        if (IsInterstitialAdReady)
            instance.Show(AdvertKind.Interstitial, InterstitialFreezeMilliseconds);
    }

    /// <summary>Shows a rewarded advert, if one is loaded. The callback runs once, if it is watched to its end.</summary>
    public static void ShowRewarded(Action? callback)
    {
        if (!IsRewardedAdReady)
            return;

        // Set at every show, so a callback left over from an advert closed early is replaced, even
        // by null.
        instance.callback = callback;
        instance.Show(AdvertKind.Rewarded, RewardedFreezeMilliseconds);
    }

    /// <summary>Starts the provider, once the configuration that names the advert units has been downloaded.</summary>
    public void Init()
    {
        var isAndroid = Device.Services.Platform is PlatformKind.Android or PlatformKind.Editor;
        interstitialID = Configured(isAndroid ? "anroidInterstitialID" : "iosInterstitialID");
        rewardedID = Configured(isAndroid ? "androidRewardedID" : "iosRewardedID");
        // The unit names and the listener must be in place first: LocalAdverts answers from inside
        // Initialize, and that answer already starts both loads.
        provider.Listener = this;
        provider.Initialize();
        DebugConsole.AddCommand("ad1", "shows a full-screen advert", ShowInterstitial);
        DebugConsole.AddCommand("ad2", "shows a rewarded advert that grants nothing", () => ShowRewarded(null));
    }

    public void OnSdkInitializedEvent()
    {
        Log.Info("Sdk Initialized");
        LoadInterstitial();
        LoadRewarded();
    }

    public void OnLoaded(AdvertKind kind)
    {
        FailuresOf(kind) = 0;
        if (kind == AdvertKind.Rewarded)
            WaitingRewardedAd.SetAllOpen(false);
    }

    public void OnLoadFailed(AdvertKind kind, string errorCode)
    {
        // The first failure waits 2 seconds, the second 4, and from the sixth on it stays at 64. A
        // successful load sets the count back to 0.
        var delay = 1 << Math.Min(MostDoublings, ++FailuresOf(kind));
        Log.Error($"{kind} Load Failed error code : {errorCode} retry Delay : {delay}");
        CallLater(LoaderOf(kind), delay, $"Load{kind}");
    }

    /// <summary>
    /// A failed display takes the same way out, or the waiting screen and the frozen connection
    /// would stay.
    /// </summary>
    public void OnDisplayFailed(AdvertKind kind) => OnHidden(kind);

    public void OnHidden(AdvertKind kind)
    {
        WaitingNormal.Instance.Close();
        Resume();
        LoaderOf(kind)();
    }

    public void OnRewardReceived(string label, int amount)
    {
        // Resumes before the grant runs, since a grant such as AskForGold sends a request over the
        // connection. OnHidden resumes as well, so Resume must bear being called twice for one
        // advert.
        Resume();
        Log.Info($"End Rewarded : {amount} {label}");
        // Cleared before it runs, so a second report for the same advert grants nothing.
        var grant = callback;
        callback = null;
        grant?.Invoke();
    }

    public void OnRevenuePaid(AdvertKind kind, double revenue) => Device.Analytics.LogEvent(
        "ad_revenue",
        ("value", revenue),
        ("currency", "USD"),
        ("ad_type", kind == AdvertKind.Rewarded ? "rewarded" : "interstitial"));

    protected override void OnCreate() => instance = this;

    protected override void OnDestroyed()
    {
        // Another listener may have taken this one's place since, so only the manager's own
        // registration is removed.
        if (provider.Listener == this)
            provider.Listener = null;
    }

    private static string Configured(string column) => GameData.Config.GetValue(column).ToString() ?? "";

    private static void Resume()
    {
        Listener.Paused = false;
        MainClientManager.client.UnfreezeConnection();
    }

    private void LoadInterstitial() => provider.Load(AdvertKind.Interstitial, interstitialID);

    private void LoadRewarded()
    {
        // Covers the video buttons until OnLoaded; a failed load leaves them covered through the
        // retries.
        WaitingRewardedAd.SetAllOpen(true);
        provider.Load(AdvertKind.Rewarded, rewardedID);
    }

    private void Show(AdvertKind kind, double freezeMilliseconds)
    {
        WaitingNormal.Instance.Open();
        Listener.Paused = true;
        Device.Analytics.LogEvent($"Show{kind}");

        // An advert may stop the frame loop, so the server must have agreed to the silence before it starts.
        MainClientManager.client.FreezeConnection(freezeMilliseconds, _ => provider.Show(kind, UnitOf(kind)));
    }

    private bool IsReady(AdvertKind kind) => provider.IsReady(kind, UnitOf(kind));

    private string UnitOf(AdvertKind kind) => kind == AdvertKind.Rewarded ? rewardedID : interstitialID;

    private Action LoaderOf(AdvertKind kind) => kind == AdvertKind.Rewarded ? LoadRewarded : LoadInterstitial;

    /// <summary>
    /// Returns the counter itself by reference, so callers can reset or increment it in place.
    /// </summary>
    private ref int FailuresOf(AdvertKind kind) =>
        ref kind == AdvertKind.Rewarded ? ref retryRewarded : ref retryInterstitial;
}
