/*
 * Draws one chest place from its current chest, or as empty when there is none. SetFull and
 * SetEmpty store the chest and then call Open, which picks the state to show. While the opening
 * state is up, OnFrame compares the chest's whole seconds with those last drawn and calls
 * UpdateTimer only when they differ.
 */
using Strivora.Toolkit.Data;
using Strivora.Toolkit.Texts;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Chests;

/// <summary>A place for one timer chest on the home page: empty, waiting, opening or ready.</summary>
internal sealed class TimerChestSlot : Widget
{

    public required Image chestImage;
    public required Label chestDelayText;
    public required Label timerText;
    public required Label openNowCostText;
    public required Node openCostObject;

    /// <summary>The button that holds the chest; an empty slot has none.</summary>
    public required Node button;

    /// <summary>
    /// Set only by ShowState, so the countdown in OnFrame runs for the opening state and no other.
    /// </summary>
    private bool isRunTimer;
    /// <summary>
    /// The second last drawn. With 61.7 seconds left this is 61, and the texts stay untouched until
    /// SecondsLeft gives 60.
    /// </summary>
    private int shownSeconds;

    public TimerChestClient? chest { get; private set; }

    public void SetFull(TimerChestClient timerChest)
    {
        chest = timerChest;
        Open();
    }

    public void SetEmpty()
    {
        // Cleared before Open, because Open chooses between empty and full by this property.
        chest = null;
        Open();
    }

    public override void Open()
    {
        base.Open();
        button.Active = chest is not null;
        if (chest is null)
        {
            ShowState("empty");
            return;
        }

        chestImage.Sprite = ChestArt.Closed(chest.chestSchema.key);
        chestDelayText.Text = $"{chest.chestSchema.standbyMinute}{Language.Translate("min")}";
        if (chest.isActiveTimer)
            UpdateTimer(chest);
        else
            ShowState("waiting");
    }

    public void ButtonChest()
    {
        if (chest is not null)
            ChestInfoPanel.Find()?.Open(chest);
    }

    protected override void OnFrame()
    {
        // At the turn of the chest's second, so that the details show the same second.
        if (isRunTimer && chest is not null && chest.SecondsLeft != shownSeconds)
            UpdateTimer(chest);
    }

    private void UpdateTimer(TimerChestClient running)
    {
        var remaining = running.RemainingTime;
        shownSeconds = running.SecondsLeft;
        timerText.Text = TimeSpan.FromSeconds(shownSeconds).ToRemainingTimeString();
        // The price depends on the clock, so it is worked out again with each redraw of the
        // countdown.
        openNowCostText.Text = $"{running.GetDiamondCost()}";
        ShowState(remaining > TimeSpan.Zero ? "opening" : "ready");
    }

    private void ShowState(string name)
    {
        isRunTimer = name == "opening";
        openCostObject.Active = isRunTimer;
        GetSubWidget(name)?.Open();
    }
}
