using Strivora.Engine.Services;
using Strivora.Game.Adverts;
using Strivora.Game.Session;
using Strivora.Game.Store.Items;
using Strivora.Game.Theme.Shapes;
using Strivora.Model.Store;
using Strivora.Toolkit.Data;
using Strivora.Toolkit.Texts;

namespace Strivora.Game.Store.Videos;

/// <summary>What the cards of all video items do. Each kind adds its picture and name.</summary>
/// <param name="parts">The card.</param>
/// <param name="loadingCover">Says that no advert is loaded, which matters only while the item is ready.</param>
internal abstract class VideoRewardItem(ItemParts parts, Node loadingCover) : ShopItemDisplay(parts), IVideoReward
{
    private const int CountdownUnits = 2;

    /// <summary>Whether the countdown shows.</summary>
    private bool isRun;

    protected VideoReward Row => GameData.Store.VideoRewards[index];

    // Never kept: each state of the store replaces its items.
    private IAdvertisementRewardItem? advertisementItem =>
        MainUser.Instance.storeManager.advertisementRewardItems?.GetValueOrDefault(index);

    private bool IsReady => advertisementItem?.IsReady() == true;

    public void SetState()
    {
        isRun = !IsReady;
        loadingCover.Active = !isRun;
        if (isRun)
            SetStateToUnReady();
        else
            SetStateToReady();
    }

    public void Update()
    {
        if (isRun || !IsReady)
            SetState();
    }

    public override void ButtonClick()
    {
        Device.Analytics.LogEvent($"Click_{Row.categoryKey}RewardAd");
        if (MainUser.Instance.advertisementManager.CheckCanWatch() && IsReady)
            MaxManager.ShowRewarded(Purchase);
    }

    public override void Purchase()
    {
        Device.Analytics.LogEvent($"Complete_{Row.categoryKey}RewardAd");
        PendingGrant.Index = index;
        advertisementItem?.Take();
    }

    protected abstract (Sprite Picture, string Name) Describe();

    protected override void Fill()
    {
        (itemIconImage.OverrideSprite, nameText.Text) = Describe();
        SetState();
        CallRepeatedly(Update, 1, 1);
    }

    private void SetStateToReady() => ShowSign("UI/rewardAdsIcon", Language.Translate("watchAd"), Palette.Green);

    private void SetStateToUnReady()
    {
        // The last fraction of a second would have no text at all.
        var seconds = Math.Max(1, (int)(advertisementItem?.GetRemainingTime().TotalSeconds ?? 0));
        ShowSign("UI/time_icon", SmartText.SecondToRemainingTimeText(seconds, CountdownUnits).TrimStart(), Palette.Slate);
    }

    private void ShowSign(string iconKey, string text, Color color)
    {
        prizeIconImage.OverrideSprite = Resources.Load<Sprite>(iconKey);
        prizeText.Text = text;
        Parts.PriceFace.Shape = new ButtonShape(color);
    }
}
