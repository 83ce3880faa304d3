/*
 * Shares one button between timer and collect chests: each Open overload hands OpenFor its own
 * opening call and message keys, and OpenFor packs them into the action that ButtonOpen runs on a
 * press.
 */
using Strivora.Engine.Services;
using Strivora.Game.Theme.Parts;
using Strivora.Toolkit.Data;
using Strivora.Toolkit.Dialogs;

namespace Strivora.Game.Chests;

/// <summary>Opens a chest that is done, and says what is missing for one that is not.</summary>
internal sealed class ChestOpenButton : ChestActionButton
{
    public required Color activeColor;
    public required Color passiveColor;

    private Action? OpenButtonAction;
    private bool isClicked;

    public KitButton button => field ??= Node.Get<KitButton>();

    public void Open(CollectChestClient chest) =>
        OpenFor(chest, () => Chests.OpenCollectChest(chest), "takeCollectChest", chest.chestSchema.key + "OpenError");

    public void Open(TimerChestClient chest) =>
        OpenFor(chest, () => Chests.OpenTimerChest(chest), "takeTimerChest", "onError");

    public void ButtonOpen()
    {
        if (isClicked)
            return;

        OpenButtonAction?.Invoke();
        LeaveDetails();
    }

    private void OpenFor(ChestBase chest, Action open, string analyticsEvent, string errorKey)
    {
        Open();
        isClicked = false;
        button.Color = chest.IsDone ? activeColor : passiveColor;
        // IsDone is read again at the press, so a chest that finishes while the page is open can
        // be opened, though the colour was set on opening.
        OpenButtonAction = () =>
        {
            if (!chest.IsDone)
            {
                LineInfo.Open(Language.Translate(errorKey));
                return;
            }

            // Set only on this path; a press that merely shows the message does not block the
            // next.
            isClicked = true;
            open();
            Device.Analytics.LogEvent(analyticsEvent);
        };
    }
}
