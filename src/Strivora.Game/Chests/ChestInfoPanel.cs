/*
 * Shows one chest's details in three forms, with one Open overload each for timer, collect and
 * store chests. Each calls OpenWith first, which hides the parts left from the last chest, opens
 * the page and fills in what the forms share, and then opens just the parts its chest needs. The
 * order matters: HideParts closes every sub-widget, so a part opened before OpenWith would vanish
 * again.
 */
using Strivora.Game.Scenes;
using Strivora.Model.Chests;
using Strivora.Toolkit.Data;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Chests;

/// <summary>What a chest holds, and the one button that fits it: open, open now, start the timer, or buy.</summary>
internal sealed class ChestInfoPanel : Widget
{
    public required Image chestIconImage;
    public required Label chestNameText;
    public required Label chestInfoText;
    public required ChestContents contents;
    public required ChestAllowance takeableValueObject;
    public required ChestInfoProgress progress;
    public required Widget padlock;
    public required ChestOpenButton openButton;
    public required ChestOpenNowButton openNowButton;
    public required ChestStartTimerButton startTimerButton;
    public required ChestBuyButton buyButton;

    public static ChestInfoPanel? Find() => MenuPages.ChestInfo.Find();

    public void Open(TimerChestClient chest)
    {
        OpenWith(chest.chestSchema);
        if (chest.IsDone)
        {
            openButton.Open(chest);
            return;
        }

        // Not done, so locked: a chest whose timer runs gets the open-now button with its price,
        // and one still waiting gets the start button.
        padlock.Open();
        if (chest.isActiveTimer)
            openNowButton.Open(chest);
        else
            startTimerButton.Open(chest);
    }

    public void Open(CollectChestClient chest)
    {
        OpenWith(chest.chestSchema);
        chestInfoText.Node.Active = true;
        chestInfoText.Text = Language.Translate(chest.chestSchema.key + "Info");
        takeableValueObject.Show(chest);
        if (!chest.IsDone)
            padlock.Open();
        // Opened even when the chest is not full, since the button itself tells the player what is
        // missing.
        openButton.Open(chest);
        progress.Open(chest.count, chest.chestSchema.needItemCount);
    }

    /// <summary>Shows a chest of the store, by its row there and its price in diamonds.</summary>
    public void Open(ChestSchema shopChest, int index, int prize)
    {
        OpenWith(shopChest);
        buyButton.Open(index, prize);
    }

    public void ButtonBack()
    {
        // A press on a page that is no longer open must not step the history back once more.
        if (IsOpen)
            parentWidget?.widgetHistory?.Back();
    }

    protected override void OnChangedState(WidgetState state)
    {
        if (state == WidgetState.EndClose)
            HideParts();
    }

    private void OpenWith(ChestSchema chest)
    {
        HideParts();
        Open();
        chestIconImage.Sprite = ChestArt.Closed(chest.key);
        chestNameText.Text = Language.Translate(chest.key);
        contents.FillDatas(chest);
    }

    private void HideParts()
    {
        chestInfoText.Node.Active = false;
        takeableValueObject.Node.Active = false;
        foreach (var part in subWidgets)
            part.Close();
    }
}
