/*
 * Checks the pitch both by its answers and by its physics, mostly on the bare match that
 * OnThePitch sets up. The goal rule, spawn grid, kick-off block and angle helpers are called
 * directly and compared with worked values, while the shot and pocket tests move the ball through
 * frames and measure how far it gets. Negative x is the left end and positive x the right.
 */
using Strivora.Core.Serialization;
using Strivora.Engine.Maths;
using Strivora.Engine.Physics;
using Strivora.Engine.Scenes;
using Strivora.Game.Match.Pitch;
using Strivora.Model.Matches;

namespace Strivora.Game.Tests.Match.Pitch;

public sealed class PitchTests : OnThePitch
{
    /// <summary>
    /// With 0.5 passed to IsGool, the centre must lie more than 0.25 beyond the line and more than
    /// 0.25 inside the post. The right mouth of 4 reaches z = 2, so 1.74 scores and 1.75 does not;
    /// the left mouth of 2 puts the same limit at 0.75.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0, null)]
    [InlineData(0.26f, 0, TeamType.Blue)]
    [InlineData(0.26f, 1.74f, TeamType.Blue)]
    [InlineData(0.26f, 1.75f, null)]
    [InlineData(-0.26f, -0.74f, TeamType.Red)]
    [InlineData(-0.26f, -0.75f, null)]
    public void The_whole_ball_must_cross_between_the_posts_of_that_side(float beyondLine, float z, TeamType? scorer)
    {
        (bare.Pitch.goalAreaWidthLeft, bare.Pitch.goalAreaWidthRight) = (2, 4);
        // The sign of beyondLine picks the end: -0.26 gives x = -GoalLine - 0.26.
        var position = new Vector3(MathF.Sign(beyondLine) * GoalLine + beyondLine, 0, z);

        Assert.Equal(scorer, bare.Pitch.IsGool(position, 0.5f, out var team) ? team : null);
    }

    /// <summary>
    /// Lines hold two, and an odd player stands alone in front: three players give one point at x =
    /// 0 and a pair at x = -4.
    /// </summary>
    [Theory]
    [InlineData(1, "0 0")]
    [InlineData(2, "0 -1, 0 1")]
    [InlineData(3, "0 0, -4 -1, -4 1")]
    [InlineData(6, "0 -1, 0 1, -4 -1, -4 1, -8 -1, -8 1")]
    public void A_grid_fills_its_lines_from_the_back_and_hands_out_every_point(int players, string expected)
    {
        var grid = new Node("Grid").Attach(new SpawnGrid { playerCount = players, spaceX = 4, spaceY = 2 });

        grid.Calculate();

        Assert.Equal(expected, string.Join(", ", grid.points.Select(point => $"{(int)point.X} {(int)point.Z}")));
        Assert.Equal(players, grid.points.Select(_ => grid.GetNextPoint()).Distinct().Count());
    }

    [Fact]
    public void The_hardest_shot_in_any_direction_stays_on_the_pitch_or_in_a_net()
    {
        var shooter = Blue(0, 8);
        // Scoring is off, so a ball that ends in a net does not count as a goal during the 120
        // shots.
        match.enableGoal = false;
        for (var degrees = 0; degrees < 360; degrees += 3)
        {
            Place(ball, 0, 0);
            ball.Shoot(shooter, PitchMath.Rotate(Vector3.UnitX, degrees), force: 4000, space: 0);
            Run(1.5);

            Assert.InRange(MathF.Abs(ball.Position.Z), 0, bare.Pitch.FrameHeigth / 2);
            Assert.InRange(
                MathF.Abs(ball.Position.X), 0, GoalLine + (bare.Pitch.IsInLineWithGoal(ball.Position) ? 1.75f : 0));
        }
    }

    // Mouths of 2 at negative x and 4 at positive x: a ball driven at an end enters the pocket only through its own
    // mouth, also where the other end's side net would stand, and the back of the net holds it 2 behind the line.
    [Theory]
    [InlineData(-1, 0.6f, true)]
    [InlineData(-1, 1.4f, false)]
    [InlineData(1, 1.05f, true)]
    [InlineData(1, 1.6f, true)]
    [InlineData(1, 2.4f, false)]
    [InlineData(1, -1.6f, true)]
    [InlineData(-1, -1.4f, false)]
    public void Each_end_leaves_a_pocket_exactly_as_wide_as_its_own_mouth(int direction, float z, bool entersThePocket)
    {
        (bare.Pitch.goalAreaWidthLeft, bare.Pitch.goalAreaWidthRight) = (2, 4);
        // Runs after both widths are set, so that the pockets are laid out for 2 and 4.
        bare.Pitch.Calculate();
        match.enableGoal = false;
        Place(ball, direction * (GoalLine - 4), z);
        var body = ball.Node.Get<Body>();

        var deepest = float.MinValue;
        for (var frame = 0; frame < 60; frame++)
        {
            // X is renewed each frame so that an impact cannot end the push, while Y and Z stay as
            // the physics left them.
            body.Velocity = body.Velocity with { X = direction * 12 };
            bare.Host.Step();
            deepest = MathF.Max(deepest, MathF.Abs(ball.Position.X) - GoalLine);
        }

        // The centre is more than a radius past the line only when the whole ball is over it.
        Assert.Equal(entersThePocket, deepest > ball.Radius);
        Assert.InRange(deepest, -10, 2 - ball.Radius + 0.01f);
    }

    [Fact]
    public void The_kick_off_block_travels_as_its_state_its_length_its_team_and_the_milliseconds_left()
    {
        // On, 4 s long, for Red, with 3,000 ms to go.
        const string Wire = "01" + "0400" + "01" + "000000000070A740";
        var pitch = bare.Pitch;
        // Comes before Read because it plays 0.1 s, which would otherwise eat into the 3 s left.
        KickOff();

        pitch.Read(new Packet().Decode(Convert.FromHexString(Wire)));
        var written = new Packet();
        pitch.Write(written);

        var bytes = written.Encode();
        Assert.Equal(Wire[..8], Convert.ToHexString(bytes[..4]));
        Assert.Equal(3000, BitConverter.ToDouble(bytes, 4), 0.01);
        Assert.Equal((true, (short)4, TeamType.Red), (pitch.enableBlock, pitch.teamBlockDelay, pitch.blockTeam));
        // 1,000 of the 4,000 ms have passed, hence 0.25.
        Assert.Equal(0.25f, pitch.blockTimer.Progress, 0.001f);
        Run(2.9);
        Assert.True(pitch.enableBlock);
        Run(0.2);
        Assert.False(pitch.enableBlock);
    }

    [Fact]
    public void A_turn_about_the_up_axis_takes_z_to_x_and_is_measured_back()
    {
        Assert.True(PitchMath.Rotate(Vector3.UnitZ, 90).IsAt(Vector3.UnitX));
        Assert.Equal(-90, PitchMath.SignedAngle(Vector3.UnitX, Vector3.UnitZ), 0.001f);
        Assert.Equal(0, PitchMath.Angle(Vector3.Zero, Vector3.UnitX));
    }
}
