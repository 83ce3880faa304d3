/*
 * Plays shown matches through keys and pointer events, and checks what the stick, the skill
 * buttons and the player make of them. Events go in by Hold, Press and Click or raw through
 * Host.Send, time passes by Step, Run and RunUntil, and the tests then read the widgets and
 * game.Me. Where the stick is read straight after Send, it has to have answered without a further
 * Step.
 */
using System.Numerics;
using Strivora.Engine.Inputs;
using Strivora.Engine.Scenes;
using Strivora.Engine.Ui;
using Strivora.Game.Match.Controls;
using Strivora.Game.Match.Players;
using Strivora.Model.Matches;
using Strivora.Testing.Matches;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Tests.Match.Controls;

public sealed class ControlsTests
{
    [Fact]
    public void With_keys_alone_the_user_runs_to_the_ball_dribbles_it_up_the_pitch_and_scores()
    {
        using var game = ShownMatch.InPlay();
        game.Me.PlaceAt(-5, 0);
        // The opponents keep their place along the pitch but are moved aside to 8, so that none
        // stands in the user's straight run at 0.
        Array.ForEach(game.Others(TeamType.Red), opponent => opponent.PlaceAt(opponent.Position.X, 8));

        game.Hold(Key.Right);
        game.RunUntil(() => game.Ball.owner == game.Me && game.Me.Position.X > 12);
        game.Press(Key.Space);
        game.WaitForText("goalBanner", seconds: 2);
        game.Run(0.6);

        Assert.Equal("1", game.TextOf("scoreBoard/Blue"));
        Assert.Equal(game.Account.name, game.TextOf("goal/Scorer"));
        game.Screenshot("match-goal");

        game.Release(Key.Right);
        game.RunUntil(() => game.Match.soccerArea.enableBlock);
        game.Run(0.5);
        Assert.False(game.IsShown("goal"));
        game.Screenshot("match-kick-off-block");
    }

    [Fact]
    public void A_key_moves_the_knob_at_once_and_the_player_within_three_frames()
    {
        using var game = ShownMatch.InPlay();
        var (stick, start) = (game.Find<PlayerMoveJoystick>(), game.Me.Position);

        // W and Left together make a diagonal of length 1, about (-0.71, 0.71), so two keys give
        // no longer a vector than one.
        game.Host.Send(InputEvent.KeyDown(Key.W), InputEvent.KeyDown(Key.Left));
        Assert.Equal(Vector2.Normalize(new Vector2(-1, 1)), stick.direction);
        Assert.True(stick.center.LocalPosition is { X: < 0, Y: > 0 });
        game.Step(2);
        Assert.True(game.Me.Position - start is { X: < 0, Z: > 0 });

        // The keys are still down and no release is sent: losing the focus has to let go of them,
        // or the player would run on. The direction mark alone keeps its last angle.
        game.Host.Runtime.SetFocus(false);
        game.Step();
        Assert.Equal((Vector2.Zero, Vector3.Zero), (stick.direction, stick.center.LocalPosition));
        Assert.Equal(45, stick.directionTransform.LocalAngles.Z, 0.01f);
    }

    [Fact]
    public void The_pointer_steers_from_wherever_it_presses_in_the_sticks_corner()
    {
        using var game = ShownMatch.InPlay();
        var stick = game.Find<PlayerMoveJoystick>();
        var (home, press) = (stick.background.Position, new Vector2(300, 200));

        game.Host.Send(InputEvent.PointerMoved(press), InputEvent.PointerDown(press));
        // The point pressed, not the stick's home, is the centre to steer from: 40 below it gives
        // exactly (0, -1).
        game.Host.Send(InputEvent.PointerMoved(press + new Vector2(0, -40)));
        Assert.Equal(-Vector2.UnitY, stick.direction);

        game.Host.Send(InputEvent.PointerUp(press));
        game.Host.Click(press);
        Assert.Equal((Vector2.Zero, home), (stick.direction, stick.background.Position));
    }

    [Theory]
    [InlineData("closed")]
    [InlineData("inactive")]
    [InlineData("covered")]
    public void Keys_do_not_get_through_to_a_control_that_the_pointer_could_not_use(string state)
    {
        using var game = ShownMatch.InPlay();
        foreach (var control in new[] { game.Find("joystick"), game.Find("skillButtons") })
        {
            // Both controls are put out of reach in the same way. The wall is stretched over the
            // whole root with a touch area of its own, so it covers the control while the control
            // itself stays open and active.
            if (state == "closed")
                control.Get<Widget>().Close();
            else if (state == "inactive")
                control.Active = false;
            else
                control.Root.AddChild(new Node("Wall").With(new TouchArea())).Rect.Stretch();
        }

        game.Hold(Key.D);
        game.Press(Key.K);
        game.Step(5);
        Assert.Equal(Vector2.Zero, game.Me.moveDirection.current);
        Assert.False(game.Me.skillController.skills[1].IsCoolDown);
    }

    [Theory]
    [InlineData("escape", false)]
    [InlineData("over the zone", false)]
    [InlineData("through the zone", true)]
    [InlineData("key, with the pointer resting on the zone", true)]
    public void A_held_shot_is_called_off_by_escape_or_by_letting_go_over_the_cancel_zone(string release, bool shoots)
    {
        using var game = ShownMatch.InPlay();
        game.GiveBall(-8, 6);
        var button = game.Find("skill1").Rect.WorldBounds.Center;
        var byKey = release is "escape" || release.StartsWith("key", StringComparison.Ordinal);
        Assert.False(game.IsShown("SkillCancel"));

        game.Host.Send(
            InputEvent.PointerMoved(button), byKey ? InputEvent.KeyDown(Key.J) : InputEvent.PointerDown(button));
        game.Run(0.5);
        var zone = game.Find("SkillCancel").Rect.WorldBounds.Center;
        // The pointer crosses the zone in each case and only its last place differs. With "key" it
        // ends on the zone, but it is the key that lets go, so the shot is still made.
        var pointer = release is "escape" or "through the zone" ? button : zone;
        game.Host.Send(InputEvent.PointerMoved(zone));
        game.Screenshot("match-cancel");
        game.Host.Send(InputEvent.PointerMoved(pointer));
        if (release == "escape")
            game.Press(Key.Escape);
        game.Host.Send(byKey ? InputEvent.KeyUp(Key.J) : InputEvent.PointerUp(pointer));
        game.Step(5);

        Assert.Equal(shoots, game.Ball.owner is null);
        Assert.False(game.IsShown("SkillCancel"));
        Assert.False(game.Me.graphics?.rangeRenderer.Enabled);
    }

    [Theory]
    [InlineData(1400, "1")]
    [InlineData(460, "0.5")]
    [InlineData(12600, "13")]
    public void A_cooldown_shows_whole_seconds_and_tenths_of_the_last(double milliseconds, string shown)
    {
        using var game = ShownMatch.InPlay("Magnet");
        // One frame at 60 a second is added because the step below uses it up: 1416.7 ms become
        // 1400, shown as 1. The text is rounded to the nearest, so 12600 gives 13 and 460 gives
        // 0.5.
        game.Me.skillController.skills[1].SetCoolDown(milliseconds + (1000.0 / 60));
        game.Step();
        Assert.Equal(shown, game.TextOf("skill2/Seconds"));

        game.Run(milliseconds / 1000 + 0.05);
        Assert.False(game.IsShown("skill2/Seconds"));
    }

    [Fact]
    public void Skills_are_locked_while_their_player_is_in_the_air()
    {
        using var game = ShownMatch.InPlay("Jump", "Dash");
        game.Hold(Key.W);
        game.Press(Key.K);
        // K uses Jump, the second skill, yet the block is awaited over the third, Dash, which was
        // not used. It has to go again once the player has landed.
        game.WaitFor("pages/game/gameUI/skillButtons/skill3/block", seconds: 0.2);
        game.RunUntil(() => !game.IsOpen("pages/game/gameUI/skillButtons/skill3/block"), seconds: 3);
    }

    [Fact]
    public void Without_a_controlled_player_a_button_does_nothing()
    {
        using var game = ShownMatch.InPlay();
        var me = game.Me;
        // The player leaves the match and its node is destroyed before any input, so the key and
        // the click arrive while Player.current is null.
        game.Match.RemovePlayer(me);
        me.Node.DestroyNow();

        game.Hold(Key.J);
        game.Click("skill2");
        game.Run(0.5);
        Assert.Null(Player.current);
        Assert.False(game.IsShown("SkillCancel"));
    }
}
