/*
 * Keeps the chest given to Open, so that a press hands the same one to the chest manager.
 */
using Strivora.Engine.Services;
using Strivora.Toolkit.Texts;

namespace Strivora.Game.Chests;

/// <summary>Starts the timer of a waiting chest.</summary>
internal sealed class ChestStartTimerButton : ChestActionButton
{
    public required SmartText unlockDelayText;

    private TimerChestClient? timerChest;

    public void Open(TimerChestClient chest)
    {
        timerChest = chest;
        Open();
        // The table holds minutes and the countdown is set in seconds: 180 minutes become 10800.
        unlockDelayText.GetValue(0).Set(TimeSpan.FromMinutes(chest.chestSchema.standbyMinute).TotalSeconds);
    }

    public void ButtonStartUnlock()
    {
        if (timerChest is null)
            return;

        Chests.BeginOpenTimerChest(timerChest);
        Device.Analytics.LogEvent("beginTimerChest");
        LeaveDetails();
    }
}
