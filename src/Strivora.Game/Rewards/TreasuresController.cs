using Strivora.Game.Scenes;
using Strivora.Game.Session;
using Strivora.Toolkit.Motions;
using Strivora.Toolkit.Texts;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Rewards;

/// <summary>The gold and diamond counters at the top of the menu. They follow the account only when told to.</summary>
internal sealed class TreasuresController : Widget
{
    private const float OpeningSeconds = 0.5f;
    private const float RewardSeconds = 1;

    public required SmartText goldText;
    public required SmartText diamondText;

    /// <summary>Swells the coin, to which gold flies.</summary>
    public required ScaleMotion goldScaleMotion;

    /// <summary>The corner that the counters leave to the home page's settings button.</summary>
    public required Node homeCorner;

    private bool firstHit = true;

    /// <summary>None outside the menu.</summary>
    public static TreasuresController? instance { get => field.OrNull(); private set; }

    /// <summary>Counts to the account's gold over so many seconds, or shows it at once.</summary>
    public void UpdateGold(float duration = 0) => goldText.GetValue(0).Set(MainUser.Instance.account.gold, duration);

    /// <summary>Counts to the account's diamonds over so many seconds, or shows them at once.</summary>
    public void UpdateDiamond(float duration = 0) =>
        diamondText.GetValue(0).Set(MainUser.Instance.account.diamond, duration);

    /// <summary>Counts both to the account's totals, as after a reward.</summary>
    public void CountUp(float duration = RewardSeconds)
    {
        UpdateGold(duration);
        UpdateDiamond(duration);
    }

    public override void Open()
    {
        base.Open();
        CountUp(OpeningSeconds);
        firstHit = true;
    }

    /// <summary>A flying coin has arrived. The first one starts the count.</summary>
    public void OnGoldParticleHit()
    {
        if (firstHit)
            UpdateGold(RewardSeconds);
        firstHit = false;
        goldScaleMotion.Play();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        instance = this;
    }

    protected override void OnStart()
    {
        CountUp(0);
        base.OnStart();
        if (MenuPages.Home.Widget is not { } home)
            return;

        homeCorner.Active = home.IsOpen;
        home.stateChanged += _ => homeCorner.Active = home.IsOpen;
    }
}
