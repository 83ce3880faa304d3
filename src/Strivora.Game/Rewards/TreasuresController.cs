using Strivora.Game.Scenes;
using Strivora.Game.Session;
using Strivora.Toolkit.Motions;
using Strivora.Toolkit.Texts;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Rewards;

/// <summary>
/// The gold and diamond counters at the top of the menu. They follow every change of the account's amounts, a frame
/// late so that a reward page or a flight of coins that the change starts can hold them back first.
/// </summary>
internal sealed class TreasuresController : Widget
{
    private const float OpeningSeconds = 0.5f;

    /// <summary>How long the counters take to count up to a reward that has been shown.</summary>
    public const float RewardSeconds = 1;

    public required SmartText goldText;
    public required SmartText diamondText;

    /// <summary>Swells the coin, to which gold flies.</summary>
    public required ScaleMotion goldScaleMotion;

    /// <summary>The corner that the counters leave to the home page's settings button.</summary>
    public required Node homeCorner;

    private bool awaitingCoins;
    private bool isChangeDue;
    private TreasureManager? followed;

    /// <summary>None outside the menu.</summary>
    public static TreasuresController? instance { get => field.OrNull(); private set; }

    public override void Open()
    {
        base.Open();
        if (Treasure is not { IsHeld: true })
            CountUp(OpeningSeconds);
    }

    /// <summary>Holds the amounts back until the first of the coins that are about to fly here has arrived.</summary>
    public void AwaitGoldParticles()
    {
        if (awaitingCoins || Treasure is not { } treasure)
            return;

        treasure.HoldBack();
        awaitingCoins = true;
    }

    /// <summary>A flying coin has arrived. The first one starts the count.</summary>
    public void OnGoldParticleHit()
    {
        if (awaitingCoins)
            Treasure?.Release(RewardSeconds);
        awaitingCoins = false;
        goldScaleMotion.Play();
    }

    private static TreasureManager? Treasure => MainUser.SignedIn?.treasureManager;

    protected override void OnCreate()
    {
        base.OnCreate();
        instance = this;
    }

    protected override void OnStart()
    {
        followed = Treasure;
        followed?.Changed += OnTreasureChanged;
        CountUp(0);
        base.OnStart();
        if (MenuPages.Home.Widget is not { } home)
            return;

        homeCorner.Active = home.IsOpen;
        home.stateChanged += _ => homeCorner.Active = home.IsOpen;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!isChangeDue || Treasure is { IsHeld: true })
            return;

        isChangeDue = false;
        CountUp(0);
    }

    protected override void OnDestroyed()
    {
        if (followed is { } treasure)
        {
            treasure.Changed -= OnTreasureChanged;
            treasure.ReleaseAll();
        }

        base.OnDestroyed();
    }

    private void OnTreasureChanged(float countSeconds)
    {
        if (countSeconds > 0)
        {
            isChangeDue = false;
            CountUp(countSeconds);
        }
        else
        {
            isChangeDue = true;
        }
    }

    /// <summary>Counts both to the account's amounts over so many seconds, or shows them at once.</summary>
    private void CountUp(float duration)
    {
        if (Treasure is not { } treasure)
            return;

        UpdateGold(treasure, duration);
        UpdateDiamond(treasure, duration);
    }

    private void UpdateGold(TreasureManager treasure, float duration) => goldText.GetValue(0).Set(treasure.Gold, duration);

    private void UpdateDiamond(TreasureManager treasure, float duration) =>
        diamondText.GetValue(0).Set(treasure.Diamond, duration);
}
