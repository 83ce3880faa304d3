/*
 * Plays matches as they appear on screen, driving them with keys and saving screenshots at chosen
 * moments. ShownMatch supplies the game, either at the count-down or already in play. The tests
 * wait for a named text or effect before capturing, because the short runs that follow are timed
 * from that moment. Besides the pictures, they check texts, scene nodes and, for the window
 * shapes, the pixels at the edges.
 */
using Strivora.Engine.Inputs;
using Strivora.Engine.Scenes;
using Strivora.Game.Match.Cameras;
using Strivora.Game.Match.Flow;
using Strivora.Model.Matches;
using Strivora.Testing.Matches;

namespace Strivora.Game.Tests.Match.Visuals;

public sealed class MatchScreensTests
{
    [Fact]
    public void A_match_among_bots_shows_its_count_down_kick_off_and_play()
    {
        using var game = ShownMatch.AtCountDown();
        // Waits for the last number of the count-down, so the picture below is taken at a known
        // point in it.
        game.RunUntil(() => game.IsShown("countDownStart") && game.TextOf("countDownStart") == "1");
        game.Run(0.4);
        Assert.Equal(["0", "0", "120"], game.TextsOf("scoreBoard"));
        game.Screenshot("match-count-down");

        game.WaitForText("kickOff");
        game.Hold(Key.D);
        game.Run(0.5);
        game.Screenshot("match-kick-off");

        game.Press(Key.K);
        game.Run(0.9);
        game.Screenshot("match-open-play");
    }

    [Theory]
    [InlineData("Dash", 0, 0.25, "SpeedEffect")]
    [InlineData("Jump", 0, 0.4, "SpeedEffect")]
    [InlineData("ResetTimes", 0, 0.45, "ResetTimeEffect")]
    [InlineData("Magnet", 0, 0.25, "MagnetPullEffect")]
    [InlineData("PushPulse", 0, 0.2, "PushPulseEffect")]
    [InlineData("BounceShoot", 0, 0.3, "BallBounceEffect")]
    [InlineData("RocketShoot", 1, 0.2, "RocketShootFire")]
    [InlineData("MaximumPerformance", 0, 0.6, "MaximumPerformanceEffect")]
    public void A_skill_shows_its_effect_which_later_removes_itself(
        string skill, double held, double shownAfter, string effect)
    {
        using var game = ShownMatch.InPlay(skill, "Dash");
        game.Others(TeamType.Red)[0].PlaceAt(-4, 6);
        game.GiveBall(-6, 3);
        // ResetTimes works only while another skill is cooling down, so one is put on cooldown
        // first. It is done for every row, as the others are not hindered by it.
        game.Me.skillController.skills[2].SetCoolDown();
        game.Hold(Key.D);
        game.Hold(Key.K);
        // Zero except for the rocket, which needs a second of holding to charge; hence the charge
        // picture is taken in that row alone.
        game.Run(held);
        if (held > 0)
            game.Screenshot($"match-charge-{skill}");

        game.Release(Key.K);
        game.Run(shownAfter);
        Assert.True(Holds(effect));
        game.Screenshot($"match-effect-{skill}");

        game.Release(Key.D);
        // The effect has to disappear by itself after the key is released; 20 seconds is the limit
        // for the slowest one.
        game.RunUntil(() => !Holds(effect), seconds: 20);
    }

    [Theory]
    [InlineData(960, 540, -1, 1)]
    [InlineData(1024, 768, 1, -1)]
    [InlineData(2520, 1080, 1, 1)]
    [InlineData(3600, 600, -1, -1)]
    public void No_window_shape_shows_an_edge_of_the_world(int width, int height, int x, int z)
    {
        using var game = ShownMatch.InPlay();
        game.Resize(width, height);
        // The signs choose a corner, and the four rows visit each corner once. Player and ball go
        // to the same one, drawing the view as far out as play can.
        game.Me.PlaceAt(x * 19, z * 11);
        game.Ball.PlaceAt(x * 17, z * 9);
        game.Run(1.5);
        game.Screenshot($"match-corner-{width}x{height}");

        using var picture = game.Host.Draw();
        // Must follow the first draw. The second picture, taken in this mode, supplies the colour
        // of a pixel where no pitch is drawn, for comparison with the first.
        GameCamera.UIMode();
        using var nothing = game.Host.Draw();
        var empty = nothing.PixelAt(0, height / 2);
        foreach (var column in new[] { 0, width - 1 })
        {
            // Counts the rows in the outermost left and right columns that show the empty colour.
            // A twentieth of the height is tolerated: 27 rows in a window 540 high.
            var gaps = Enumerable.Range(0, height).Count(row => picture.PixelAt(column, row) == empty);
            Assert.InRange(gaps, 0, height / 20);
        }
    }

    [Theory]
    [InlineData("English", "60s")]
    [InlineData("Turkish", "60sn")]
    public void A_draw_goes_through_extra_time_and_golden_goal_to_the_end(string language, string length)
    {
        // A match time of 3 brings the draw on quickly. The language changes the unit in the
        // length label, which is why each row has its own expected text.
        var setup = new GameSetup { Language = language, Tables = tables => tables.Set("GameModes", "matchTime", 3) };
        using var game = ShownMatch.InPlay(setup: setup);
        game.WaitForText("extraTime");
        game.Run(0.5);
        Assert.Equal(length, game.TextOf("extraTime/Length"));
        game.Screenshot($"match-extra-time-{language}");

        game.WaitForText("goldenGoal", seconds: 2);
        game.Run(0.5);
        Assert.False(game.Says("extraTime"));
        game.Screenshot($"match-golden-goal-{language}");

        // Puts the ball close to the goal for the shot. This goal is the decider, so full time has
        // to follow it without further play being driven.
        game.GiveBall(14, 1);
        game.Press(Key.J);
        game.WaitForText("goalBanner");
        game.Run(0.6);
        game.Screenshot($"match-goal-{language}");

        game.WaitForText("fullTime");
        game.Run(0.4);
        Assert.Equal(MatchBase.State.Ended, game.Match.state);
        game.Screenshot($"match-end-{language}");
    }

    /// <summary>
    /// Searches the entire stage and not just the player, so an effect is found wherever it hangs,
    /// on the ball for instance.
    /// </summary>
    private static bool Holds(string nodeName) =>
        Stage.Roots.SelectMany(root => root.SelfAndDescendants()).Any(node => node.Name == nodeName);
}
