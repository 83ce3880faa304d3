/*
 * Drives the capture page of a running match by key presses and clicks, and reads the result back
 * from the page, the scoreboard, the players and the static GameTime and GameCamera state. A test
 * has to set testMode before it presses P, for without it the page stays closed. Each test starts
 * a match of its own and disposes of it at the end.
 */
using Strivora.Engine.Inputs;
using Strivora.Engine.Scenes;
using Strivora.Engine.Timing;
using Strivora.Game.Match.Cameras;
using Strivora.Game.Match.Visuals;
using Strivora.Model.Matches;
using Strivora.Testing.Matches;

namespace Strivora.Game.Tests.Match.Capture;

public sealed class CapturePanelTests
{
    private const string Panel = "pages/game/capture";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void It_freezes_a_test_match_only_and_may_leave_the_clock_stopped(bool stopsClock)
    {
        using var game = ShownMatch.InPlay();
        game.Press(Key.P);
        Assert.Equal((false, 1), (game.IsOpen(Panel), GameTime.Scale));

        game.Match.testMode = true;
        game.Press(Key.P);
        Assert.Equal((true, 0), (game.IsOpen(Panel), GameTime.Scale));
        // The open page holds the time scale at 0 with or without this switch, so its effect can
        // only show once the page is closed.
        if (stopsClock)
            game.Click("captureStopClock/Switch");
        game.Click("capture/Close");

        var clock = game.TextsOf("scoreBoard");
        // Two seconds make a moving clock change its text at least once. As the scale is back at
        // 1, equal texts then mean that the switch stopped the clock, not the freeze.
        game.Run(2);
        Assert.Equal(1, GameTime.Scale);
        Assert.Equal(stopsClock, clock.SequenceEqual(game.TextsOf("scoreBoard")));
    }

    [Fact]
    public void The_switches_stage_the_screen_the_camera_and_the_controlled_player()
    {
        using var game = ShownMatch.InPlay(setup: new GameSetup { Language = "Turkish" });
        game.Match.testMode = true;
        game.Press(Key.P);

        foreach (var option in new[] { "Displays", "Shadows", "GreenScreen", "NoCooldown", "TeamMode" })
            game.Click($"capture{option}/Switch");
        game.Click("Toggle - Red");
        game.Click("capture/Slider");
        game.Run(1);
        game.Screenshot("capture");

        Assert.False(game.IsShown("scoreBoard") || game.IsShown("mvpController"));
        Assert.True(game.IsShown("skillButtons"));
        Assert.Empty(Stage.FindByTag(Scenery.ShadowTag));
        Assert.True(game.Me.noSkillTime && game.Match.teamMode && GameCamera.isLock);
        // The team-mates are looked through too, because a switch that reached the whole team
        // would still pass the line above.
        Assert.DoesNotContain(game.Others(TeamType.Blue), player => player.noSkillTime);
        Assert.Equal("10", game.TextOf("capture/Distance"));

        game.Click("Toggle - Red");
        game.Click("capture/Reset");
        Assert.Equal((false, GameCamera.DefaultSize), (GameCamera.isLock, GameCamera.m?.Lens.Size));
    }
}
