/*
 * Announces server maintenance and follows the reminders and the isMaintenance flag of the user's
 * maintenanceManager. One test counts down to the start and notes when each toast appears; the
 * other announces before the login and changes scenes to see where the maintenance may end.
 */
using Strivora.Engine.Hosting;
using Strivora.Engine.Scenes;
using Strivora.Game.Scenes;
using Strivora.Game.Session;
using Strivora.Toolkit.Dialogs;

namespace Strivora.Game.Tests.Session;

public sealed class MaintenanceTests
{
    private static readonly TimeSpan QuarterSecond = TimeSpan.FromSeconds(0.25);
    private static readonly TimeSpan LastRemindersEachSecond = TimeSpan.FromSeconds(7);

    [Fact]
    public void Reminders_come_ever_more_often_until_the_time_is_up()
    {
        using var game = GameDriver.AtHome();
        var manager = MainUser.Instance.maintenanceManager;
        var begins = game.Now.AddSeconds(130);
        List<LineInfo> toasts = [];
        List<int> secondsLeft = [];

        game.AnnounceMaintenance(begins - game.Now);
        game.RunUntil(() => manager.isMaintenance);
        while (manager.isMaintenance)
        {
            // A toast stays up for many frames, so those already noted are left out and each is
            // timed at its first sight.
            foreach (var toast in Stage.FindAll<LineInfo>().Except(toasts).ToList())
            {
                toasts.Add(toast);
                secondsLeft.Add((int)(begins - game.Now).TotalSeconds);
            }

            // Frames of a quarter of a second see the reminders that come ten seconds apart or more. The last ones come
            // each second, by a repeat that each frame may delay, so they are watched at the game's own frame rate.
            if (begins - game.Now > LastRemindersEachSecond)
                game.Clock.Advance(QuarterSecond - HeadlessHost.FrameTime);
            game.Step();
        }

        int[] schedule = [130, 120, 60, 50, 40, 30, 20, 10, 5, 4, 3, 2, 1];
        // The seconds left are cut to whole numbers and a frame may come late, so one second
        // either way is allowed: a toast seen at 119.9 is noted as 119 and matches 120.
        Assert.Equal(schedule, secondsLeft, (planned, actual) => Math.Abs(planned - actual) <= 1);
    }

    [Fact]
    public void A_notice_from_before_the_login_is_told_in_the_menu_and_ends_only_there()
    {
        using var game = GameDriver.Launch();
        game.AnnounceMaintenance(TimeSpan.FromMinutes(5));
        game.LogIn();
        game.RunUntil(() => game.Shows("Server maintenance begins in "));
        game.Run(0.3);
        game.Screenshot("maintenance-notice");

        Stage.LoadScene(GameScene.Game.Index);
        game.Settle();
        // Six minutes go past the announced five, yet the flag must stay set while the match scene
        // is open.
        game.SkipTime(TimeSpan.FromMinutes(6));
        Assert.True(MainUser.Instance.maintenanceManager.isMaintenance);

        Stage.LoadScene(GameScene.Menu.Index);
        game.RunUntil(() => !MainUser.Instance.maintenanceManager.isMaintenance, seconds: 2);
    }
}
