/*
 * Checks that the stadium's drawn parts follow the state of the match: pitch lines and goals, the
 * block line, the crowd's volume and a jumping player. Each test starts a shown match, changes
 * measures, settings or positions, and then reads the graphics objects. The layout test has to
 * call Calculate itself after changing the measures, while the others let the game run and wait
 * for the visuals to catch up.
 */
using System.Numerics;
using Strivora.Engine.Inputs;
using Strivora.Game.Match.Visuals.Stadium;
using Strivora.Game.Match.Visuals.Tokens;
using Strivora.Game.Preferences;
using Strivora.Model.Matches;
using Strivora.Testing.Matches;

namespace Strivora.Game.Tests.Match.Visuals;

public sealed class StadiumTests
{
    [Fact]
    public void The_lines_and_each_goal_follow_the_pitchs_measures()
    {
        using var game = ShownMatch.InPlay();
        var (pitch, graphics) = (game.Match.soccerArea, game.Find<SoccerAreaGraphicController>());
        (pitch.soccerAreaWidth, pitch.soccerAreaHeight, pitch.sideSpaceWidth, pitch.sideSpaceHeigth) = (22, 15, 1, 1);
        (pitch.goalAreaWidthLeft, pitch.goalAreaWidthRight) = (5, 4);
        graphics.rightGoalArea.netTop.Size = new Vector2(2);
        (graphics.lineAlpha, graphics.lineThick) = (150, 0.068f);
        graphics.Calculate();

        // The frame is the area less the side space: 22 - 1 by 15 - 1.
        Assert.Equal(new Vector2(21, 14), graphics.frame.Size);
        // The middle line stops short of the frame by one line thickness at either end, 2 × 0.068.
        Assert.Equal((14 - 0.136f, 1), (graphics.middleLine.Size.Y, graphics.middleLine.Alpha));
        Assert.Equal(new Vector2(6.4f, 1.1f), graphics.rightGoalArea.netTop.TextureScale);
        // The goals stand at half the frame's width, 10.5. Each left post is half its goal's width
        // from the centre, on opposite sides: -2 for the right goal of width 4, +2.5 for the left
        // one of width 5.
        Assert.Equal(0, Vector3.Distance(new Vector3(10.5f, 0, -2), graphics.rightGoalArea.left.Position), 0.05f);
        Assert.Equal(0, Vector3.Distance(new Vector3(-10.5f, 0, 2.5f), graphics.leftGoalArea.left.Position), 0.05f);
    }

    [Fact]
    public void The_block_line_stands_on_the_blocked_teams_side_and_fades_away()
    {
        using var game = ShownMatch.InPlay();
        var (pitch, line) = (game.Match.soccerArea, game.Find<SoccerAreaGraphicController>().teamBlockLine);
        pitch.EnableTeamBlock(TeamType.Red);
        game.Run(pitch.teamBlockDelay / 2.0);
        Assert.Equal(pitch.middleRadius, line.Node.Position.X, 1e-4f);
        Assert.Equal(0.125f, line.Alpha, 0.01f);

        // Together with the half delay above this makes one and a half delays, by which time the
        // line must be switched off.
        game.Run(pitch.teamBlockDelay);
        Assert.False(line.Node.Active);
    }

    [Theory]
    [InlineData(9, true, 0.25f)]
    [InlineData(-9, true, 0)]
    [InlineData(9, false, 0)]
    public void The_crowd_swells_as_the_holder_nears_the_goal_that_he_attacks(float x, bool fansAreOn, float volume)
    {
        using var game = ShownMatch.InPlay();
        // Changed while the match is already running, so the crowd has to heed the setting during
        // play; the three seconds below let the volume settle.
        Settings.FanSoundEffect = fansAreOn;
        game.GiveBall(x - 0.8f, 0);
        game.Run(3);
        Assert.Equal(volume, game.Find<PressSound>().audioSource.Volume, 0.04f);
    }

    [Fact]
    public void A_jumper_is_drawn_larger_and_over_the_ball_while_his_shadow_stays_on_the_ground()
    {
        using var game = ShownMatch.InPlay("Jump");
        var cap = game.Me.Node.FindInChildren<PlayerGraphics>()?.top;
        var ball = game.Find<RollingBall>();
        // A missing cap makes this comparison false, so the test fails here instead of passing on
        // a null.
        Assert.True(cap?.SortingOrder < ball.SortingOrder);

        game.Hold(Key.W);
        game.Press(Key.K);
        game.RunUntil(() => game.Me.Position.Y > 1.2f);
        Assert.True(cap?.SortingOrder >= ball.SortingOrder && cap.Node.WorldScale.X > 1.05f);
        // If the shadow is not found, the fallback height of 1 fails the check.
        Assert.Equal(0, game.Me.Node.FindChild("Shadow/Direction/Mesh")?.Position.Y ?? 1, 1e-4f);
    }
}
