using Strivora.Game.Session;
using Strivora.Model.Chests;
using Strivora.Toolkit.Motions;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Rewards;

/// <summary>
/// Presents rewards that the account holds already: one at a time, then a summary of several, then the contents of
/// each chest among them in the same way. Callers queue the rewards and call <see cref="Show"/>.
/// </summary>
internal sealed class ShowRewardPage : Widget
{
    private const float SecondsBetweenClicks = 0.5f;

    public required ItemRewardPanel goldPanel;
    public required ItemRewardPanel diamondPanel;
    public required CharacterRewardPanel characterPanel;
    public required ChestRewardPanel chestPanel;
    public required ChestOpeningPanel openingPanel;
    public required TotalItemRewardsPanel totalPanel;
    public required AlphaMotion flashAlphaMotion;
    public required Label remainingItemCountText;
    public required Node remainingItems;
    public required Node continueHint;

    /// <summary>Each entry presents one reward.</summary>
    private readonly Queue<Action> rewardItems = [];
    private readonly Queue<(string Key, ChestResult Result)> chestItems = [];
    private bool isShowTotalReward;
    private bool holdsCounters;

    /// <summary>A key pressed while a click would come too soon, to be answered as soon as one may.</summary>
    private bool isKeyWaiting;

    /// <summary>None outside the menu.</summary>
    public static ShowRewardPage? instance { get => field.OrNull(); private set; }

    /// <summary>Whether a click moves on.</summary>
    public bool isClickable { get; private set; }

    public void AddGoldReward(int count)
    {
        rewardItems.Enqueue(() => goldPanel.Open(count));
        totalPanel.AddGoldReward(count);
    }

    public void AddDiamondReward(int count)
    {
        rewardItems.Enqueue(() => diamondPanel.Open(count));
        totalPanel.AddDiamondReward(count);
    }

    /// <summary>
    /// Presents cards for a character. Cards for one that the player does not own were granted to nobody.
    /// </summary>
    public void AddCharacterReward(string key, short count)
    {
        if (MainUser.SignedIn?.characterManager.characters.ContainsKey(key) != true)
        {
            Log.Warning($"Cards for \"{key}\", whom the player does not own, are left out.");
            return;
        }

        rewardItems.Enqueue(() => characterPanel.Open(key, count));
        totalPanel.AddCharacterReward(key, count);
    }

    public void AddChestReward(string key, ChestResult chestResult)
    {
        rewardItems.Enqueue(() => chestPanel.Open(key));
        chestItems.Enqueue((key, chestResult));
        totalPanel.AddChestReward(key);
    }

    /// <summary>Opens the page on the first queued reward.</summary>
    public new void Show()
    {
        Begin();
        Advance();
    }

    /// <summary>Plays a chest's opening, and then presents its contents.</summary>
    public void ShowChestResult(ChestResult chestResult, string chestKey)
    {
        totalPanel.Clear();
        rewardItems.Clear();
        if (chestResult.goldCount != 0)
            AddGoldReward(chestResult.goldCount);
        if (chestResult.diamondCount != 0)
            AddDiamondReward(chestResult.diamondCount);
        foreach (var (key, count) in chestResult.characterKeys)
            AddCharacterReward(key, count);

        Begin();
        BlockClicks();
        continueHint.Active = remainingItems.Active = false;
        openingPanel.Open(chestKey, OnChestOpen);
    }

    public void ButtonClick()
    {
        if (isClickable)
            Advance();
    }

    /// <summary>
    /// Moves on by a key. A second click soon after the first is taken for a double click and dropped, but a key is
    /// pressed on purpose: one pressed too soon waits for its turn rather than being lost.
    /// </summary>
    public void KeyContinue()
    {
        if (isClickable)
            Advance();
        else
            isKeyWaiting = true;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        instance = this;
    }

    protected override void OnChangedState(WidgetState state)
    {
        if (state != WidgetState.EndClose)
            return;

        // Another page can take the screen in mid-showing; nothing may be left over for the next one.
        rewardItems.Clear();
        chestItems.Clear();
        totalPanel.Clear();
        isShowTotalReward = false;
        subWidgets.ForEach(panel => panel.Close());
        isKeyWaiting = false;
        SetClickAble();
        if (holdsCounters)
            MainUser.SignedIn?.treasureManager.Release(TreasuresController.RewardSeconds);
        holdsCounters = false;
    }

    private void Begin()
    {
        // The amounts that are shown here reach the counters once the page has closed.
        if (!holdsCounters && MainUser.SignedIn is { } user)
        {
            user.treasureManager.HoldBack();
            holdsCounters = true;
        }

        Open();
        isShowTotalReward = rewardItems.Count > 1;
    }

    private void OnChestOpen() => Advance();

    private void Advance()
    {
        flashAlphaMotion.Play();
        BlockClicks();
        CallLater(SetClickAble, SecondsBetweenClicks);
        Next();
    }

    private void BlockClicks()
    {
        isClickable = false;
        CancelCalls(nameof(SetClickAble));
    }

    private void SetClickAble()
    {
        isClickable = continueHint.Active = true;
        if (isKeyWaiting && IsOpen)
        {
            isKeyWaiting = false;
            Advance();
        }
    }

    private void Next()
    {
        if (!rewardItems.TryDequeue(out var present))
        {
            End();
            return;
        }

        present();
        remainingItemCountText.Text = $"{rewardItems.Count}";
        remainingItems.Active = rewardItems.Count > 0;
    }

    private void End()
    {
        if (isShowTotalReward)
        {
            isShowTotalReward = false;
            totalPanel.Open();
        }
        else if (chestItems.TryDequeue(out var chest))
        {
            ShowChestResult(chest.Result, chest.Key);
        }
        else
        {
            parentWidget?.widgetHistory?.Back();
        }
    }
}
