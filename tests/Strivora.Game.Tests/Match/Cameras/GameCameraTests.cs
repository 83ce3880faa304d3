/*
 * Checks what the match camera shows: how it weighs player against ball, keeps to the pitch,
 * leaves the player clear of the HUD and follows a switch of players. Each test starts its own
 * shown match, puts player and ball in place, lets frames pass and projects world points into the
 * view. Targets, lock and smoothing are static members of GameCamera, and GameTime.Scale is static
 * too, so tests set them only after the match has started.
 */
using System.Numerics;
using Strivora.Engine.Hosting;
using Strivora.Engine.Inputs;
using Strivora.Engine.Maths;
using Strivora.Engine.Scenes;
using Strivora.Engine.Timing;
using Strivora.Engine.Ui;
using Strivora.Engine.World;
using Strivora.Game.Match.Cameras;
using Strivora.Game.Match.Controls;
using Strivora.Game.Match.Hud;
using Strivora.Game.Match.Players;
using Strivora.Model.Matches;
using Strivora.Testing.Matches;

namespace Strivora.Game.Tests.Match.Cameras;

public sealed class GameCameraTests
{
    [Fact]
    public void A_far_ball_pulls_the_view_only_so_far_that_the_player_stays_a_fifth_inside_it()
    {
        using var game = ShownMatch.InPlay();
        game.Me.PlaceAt(-12, 0);
        game.Ball.PlaceAt(15, 0);
        game.Run(3);
        // Player and ball are 27 apart. The view leans towards the ball on the right until the
        // player is a fifth of its width from the left edge.
        Assert.Equal(0.2f, Seen(game, game.Me.Position).X, 0.01f);

        // The new node is the last root and is destroyed while still a target. The camera has to
        // cope with that, and once the ball is removed as well, the player alone must be in the
        // middle.
        GameCamera.AddTarget(Stage.Add(new Node("Gone")), primative: true);
        Stage.Roots[^1].DestroyNow();
        GameCamera.RemoveTarget(game.Ball.Node);
        game.Run(3);
        Assert.Equal(0.5f, Seen(game, game.Me.Position).X, 0.01f);
    }

    [Theory]
    [InlineData(0, -6, -17, 9, false)]
    [InlineData(0, 6, 17, -9, false)]
    [InlineData(6, -6, -17, 9, true)]
    [InlineData(-6, -6, 17, 9, true)]
    public void The_controlled_player_stays_whole_and_clear_of_the_buttons_and_boards_however_far_the_ball_draws_the_view(
        float x, float z, float ballX, float ballZ, bool fast)
    {
        using var game = ShownMatch.InPlay();
        game.Me.PlaceAt(x, z);
        game.Ball.PlaceAt(ballX, ballZ);
        // The ball flies outwards on its own side, at -30 for a ball at x = -17, which draws the
        // view farther from the player.
        if (fast)
            game.Ball.move.mRigidbody.Velocity = new Vector3(MathF.Sign(ballX) * 30, 0, 0);

        // The camera takes its first step after the players have been put in place.
        game.Step();
        var screen = new Box(Vector2.Zero, Screen.Size);
        // Each frame is checked and not only the last, because the view could cut the player off
        // on its way and still come to rest correctly.
        for (var frame = 0; frame < 120; frame++)
        {
            game.Step();
            var token = Sightlines.TokenOf(game.Me, 1.1f);
            Assert.True(screen.Contains(token.Min) && screen.Contains(token.Max), $"Cut by the edge in frame {frame}.");
            Assert.All(game.Find<HUD>().fixtures.Where(fixture => fixture.IsShown()), fixture =>
                Assert.False(fixture.Rect.WorldBounds.Overlaps(token), $"Under {fixture.Name} in frame {frame}."));
        }
    }

    [Fact]
    public void A_lock_holds_within_the_pitch_at_any_window_shape_and_while_time_stands_still()
    {
        using var game = ShownMatch.InPlay();
        // With time stopped, the camera can only reach the lock if its movement does not depend on
        // game time.
        GameTime.Scale = 0;
        GameCamera.Lock(100, 0);
        game.Run(1);
        // The lock asks for x = 100, far outside. The view must stop where the pitch's right edge
        // meets its own, at 1.
        Assert.Equal(1, Seen(game, new Vector3(game.Match.soccerArea.soccerAreaWidth / 2, 0, 0)).X, 0.001f);

        // In a window six times as wide as high the view cannot stay within the pitch's sides, so
        // the pitch is centred.
        game.Resize(3600, 600);
        game.Run(1);
        Assert.Equal(0.5f, Seen(game, Vector3.Zero).X, 0.001f);

        game.Resize(1280, 720);
        GameCamera.isLock = false;
        game.Run(2);
        Assert.True(GameCamera.IsVisible(game.Me.Position));
    }

    [Theory]
    [InlineData(-1, 1)]
    [InlineData(1, 1)]
    [InlineData(-1, -1)]
    [InlineData(1, -1)]
    public void A_player_in_a_corner_is_seen_clear_of_the_boards_and_buttons(int x, int z)
    {
        using var game = ShownMatch.InPlay();
        var (halfWidth, halfHeight) = (game.Match.soccerArea.soccerAreaWidth / 2, game.Match.soccerArea.soccerAreaHeight / 2);
        game.Me.PlaceAt(x * (halfWidth - 0.5f), z * (halfHeight - 0.5f));
        // The ball lies 1 farther in than the player, so the view is drawn into the same corner.
        game.Ball.PlaceAt(x * (halfWidth - 1.5f), z * (halfHeight - 1));
        game.Run(3);
        game.Screenshot($"match-corner-{(z > 0 ? "far" : "near")}-{(x > 0 ? "right" : "left")}");

        var seen = Seen(game, game.Me.Position);
        // Turns the share of the view into pixels; the box measures a ninth of the screen's
        // height, 80 at 720.
        var token = Box.Around(seen.AsVector2() * Screen.Size, new Vector2(Screen.Height / 9f));
        var plate = game.Me.uiController?.hudInfo?.textName.Node.Rect.WorldBounds ?? default;
        Assert.All(game.Find<HUD>().fixtures.Where(fixture => fixture.IsShown()), fixture =>
            Assert.False(fixture.Rect.WorldBounds.Overlaps(token) || fixture.Rect.WorldBounds.Overlaps(plate), fixture.Name));
    }

    [Fact]
    public void The_pitch_scrolls_evenly_although_the_camera_moves_in_physics_steps()
    {
        using var game = ShownMatch.InPlay();
        game.GiveBall(-10, 7);
        game.Hold(Key.D);
        // Two seconds bring player and camera to a steady speed before anything is measured.
        game.Run(2);

        var steps = new List<float>();
        for (var frame = 0; frame < 12; frame++)
        {
            // DrawnPosition is what appears on the screen. If it moved only with the physics, some
            // frames would add nothing and the smallest step divided by the largest would fall to
            // 0; steps of 0.095 and 0.1 just pass.
            var before = game.Find<GameCamera>().Node.DrawnPosition.X;
            game.Step();
            steps.Add(game.Find<GameCamera>().Node.DrawnPosition.X - before);
        }

        Assert.InRange(steps.Min() / steps.Max(), 0.95f, 1);
    }

    [Fact]
    public void A_switch_during_a_fast_ball_with_a_button_held_leaves_nothing_behind()
    {
        using var game = ShownMatch.InPlay("PlayerSwitch");
        var first = game.Me;
        first.PlaceAt(-16, -8);
        game.Ball.PlaceAt(0, 8);
        game.Hold(Key.J);
        // The condition puts the ball back and renews its speed each time, so it stays fast and in
        // place until the camera takes it as primative.
        game.RunUntil(() =>
        {
            game.Ball.PlaceAt(0, 8);
            game.Ball.move.mRigidbody.Velocity = new Vector3(25, 0, 0);
            return game.Ball.isCameraPrimative;
        });
        Assert.Equal(20, GameCamera.smoot);

        Array.ForEach(game.Others(TeamType.Blue), mate => mate.IsBot = true);
        game.Press(Key.K);
        game.Step();
        Assert.NotSame(first, game.Me);
        // The smoothing must leave 20 at once after the switch, and settle at 10 by the end of the
        // test.
        Assert.InRange(GameCamera.smoot, 12, 13);
        // J is still down, yet the former player must no longer see it pressed or show his range,
        // and the skill buttons must all serve the new one.
        Assert.False(first.inputs.GetButton(GameButtonType.Skill1) || first.graphics?.rangeRenderer.Enabled == true);
        Assert.All(SkillButton.buttons.Values, button => Assert.Same(game.Me, button.skill?.player));

        game.Release(Key.J);
        game.Step();
        // The release of a button pressed before the switch has to reach the player now
        // controlled.
        Assert.True(game.Me.inputs.GetButtonUp(GameButtonType.Skill1));

        first.botController.Enabled = false;
        game.Ball.PlaceAt(0, 8);
        game.Run(2);
        Assert.Equal(10, GameCamera.smoot);
        Assert.True(GameCamera.IsVisible(game.Me.Position));
    }

    /// <summary>
    /// Gives the place of a world point as a share of the view: x runs from 0 at the left edge to 1
    /// at the right, with 0.5 in the middle.
    /// </summary>
    private static Vector3 Seen(GameDriver game, Vector3 point) => game.Find<Camera>().WorldToViewport(point);
}
