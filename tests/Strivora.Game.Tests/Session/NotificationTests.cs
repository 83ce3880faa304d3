/*
 * Takes the focus from the game, skips time and reads the notifications that the shell has shown
 * by then. The account's timers decide what is due and when, so the first test sets them up before
 * the player leaves. The second test covers the situations in which nothing may be shown.
 */
using Strivora.Engine.Hosting;
using Strivora.Game.Preferences;
using Strivora.Model.Chests;
using Strivora.Toolkit.Data;

namespace Strivora.Game.Tests.Session;

public sealed class NotificationTests
{
    private static readonly TimeSpan LongerThanASeason = TimeSpan.FromDays(400);

    [Fact]
    public void Each_running_timer_is_announced_when_it_ends_while_the_player_is_away()
    {
        using var game = GameDriver.AtHome();
        game.EditAccount(s =>
        {
            s.Account.level = 5;
            // This chest has no running timer, so it must not add a second chest notification.
            s.TimerChests.Add(new TimerChestInfo { id = s.NextRecordId(), key = "woodenChest" });
            s.TimerChests.Add(new TimerChestInfo
            {
                id = s.NextRecordId(),
                key = "silverChest",
                isActiveTimer = true,
                finishTime = game.Now.AddMinutes(10),
            });
            s.VideoReadyTimes[0] = game.Now.AddMinutes(20);
        });
        game.LogInAgain();

        SetFocus(game, false);
        // The chest is ready after ten minutes: at nine nothing may be shown, and one minute later
        // exactly one notification.
        game.SkipTime(TimeSpan.FromMinutes(9));
        Assert.Empty(game.Shell.Notifications);
        game.SkipTime(TimeSpan.FromMinutes(1));
        Assert.Equal("Come back and see what is inside.", Assert.Single(game.Shell.Notifications).Text);

        game.SkipTime(LongerThanASeason);
        string[] titles =
        [
            "notificationChestReadyTitle", "notificationShopRewardsTitle", "dailyLoginNotificationTitle",
            "notificationSeasonEndTitle", "notificationRandomTitle",
        ];
        var shown = game.Shell.Notifications.Select(notification => notification.Title);
        // The order does not matter, but the strict comparison fails on a missing, extra or
        // repeated title. The chest notification from before the long skip is included.
        Assert.Equivalent(titles.Select(Language.Translate), shown, strict: true);
    }

    [Theory]
    [InlineData("came back")]
    [InlineData("switched off")]
    [InlineData("not logged in")]
    public void Nothing_is_announced_to_a_player_who(string situation)
    {
        using var game = GameDriver.Launch();
        if (situation != "not logged in")
            game.LogIn();
        Settings.NotificationToggle = situation != "switched off";

        SetFocus(game, false);
        // Coming back has to withdraw whatever was planned when the focus was lost.
        if (situation == "came back")
            SetFocus(game, true);
        game.SkipTime(LongerThanASeason);

        Assert.Empty(game.Shell.Notifications);
    }

    /// <summary>
    /// The step gives the game a frame to react before the caller skips time.
    /// </summary>
    private static void SetFocus(GameDriver game, bool hasFocus)
    {
        Runtime.Current.SetFocus(hasFocus);
        game.Step();
    }
}
