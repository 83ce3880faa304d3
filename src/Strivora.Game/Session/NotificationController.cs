/*
 * Losing focus takes a snapshot of the signed-in user's remaining times and queues one delayed
 * notification per timer, plus a fixed reminder. Each passes through Send, which translates its
 * texts, and SendNotification, which checks the player's setting before handing it to the
 * scheduler. Regaining focus only empties the queue.
 */
using Strivora.Game.Preferences;
using Strivora.Model.Accounts;
using Strivora.Toolkit.Data;

namespace Strivora.Game.Session;

/// <summary>Turns the game's running timers into notifications for as long as the player looks elsewhere.</summary>
internal sealed class NotificationController : Component
{
    private static readonly TimeSpan ReminderDelay = TimeSpan.FromHours(12);

    private NotificationScheduler Scheduler => field ??= Node.GetOrAttach<NotificationScheduler>();

    protected override void OnFocusChanged(bool hasFocus)
    {
        // Clearing on both gain and loss keeps a repeated loss of focus from queuing the same
        // timers twice.
        Scheduler.CancelAll();
        if (!hasFocus && MainUser.SignedIn is { state: not UserState.Offline } user)
            CreateNotifications(user);
    }

    // A timer whose state has not arrived yet is missing or long over, and the scheduler drops those that are over.
    private void CreateNotifications(MainUser user)
    {
        foreach (var chest in user.chestManager.timerChests.Where(chest => chest.isActiveTimer))
            Send("notificationChestReadyTitle", "notificationChestReadyContent", chest.RemainingTime);

        // A null collection counts as empty, so the reward, season and reminder notifications
        // below are still queued.
        foreach (var (_, video) in user.storeManager.advertisementRewardItems ?? [])
            Send("notificationShopRewardsTitle", "notificationShopRewardsContent", video.GetRemainingTime());

        var nextReward = user.dailyLoginRewardManager.NextRewardRemainingTime();
        var seasonEnd = TimeSpan.FromSeconds(user.leagueManager.RemainingSeasonTime);
        Send("dailyLoginNotificationTitle", "dailyLoginNotificationContent", nextReward);
        Send("notificationSeasonEndTitle", "notificationSeasonEndContent", seasonEnd);
        Send("notificationRandomTitle", "notificationRandomContent", ReminderDelay);
    }

    /// <summary>
    /// The cast drops fractions: 0.9 seconds becomes 0, which the scheduler discards, while 90.7
    /// becomes 90.
    /// </summary>
    private void Send(string titleKey, string textKey, TimeSpan delay) =>
        SendNotification(Language.Translate(titleKey), Language.Translate(textKey), (int)delay.TotalSeconds);

    private void SendNotification(string title, string text, int seconds)
    {
        if (Settings.NotificationToggle)
            Scheduler.Schedule(title, text, TimeSpan.FromSeconds(seconds));
    }
}
