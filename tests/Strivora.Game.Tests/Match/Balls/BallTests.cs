/*
 * Checks how the ball is taken, carried, stolen and lost, who is credited with a goal, and which
 * contacts with walls are reported. Tests that need players put them down before KickOff and only
 * then give or move the ball, since play starts there. They steer through a player's joystick or
 * set positions directly, then step the simulation with Run or RunUntil and read the state of
 * ball, player and match. Blue attacks towards positive x, so Blue's own net lies at negative x.
 */
using Strivora.Engine.Maths;
using Strivora.Engine.Physics;
using Strivora.Engine.Scenes;
using Strivora.Engine.Timing;
using Strivora.Game.Match.Balls;
using Strivora.Game.Match.Pitch;
using Strivora.Game.Match.Players;
using Strivora.Model.Matches;

namespace Strivora.Game.Tests.Match.Balls;

public sealed class BallTests : OnThePitch
{
    [Fact]
    public void A_player_runs_onto_the_ball_turns_with_it_and_is_slower_until_he_drops_it_over_the_line()
    {
        var player = Blue(-3);
        KickOff();
        player.inputs.SetJoystickDirection(Vector2.UnitX);
        RunUntil(() => ball.owner == player);

        // The joystick's y axis is the pitch's z axis. After the turn the ball must lie 0.75 from
        // him along +z, measured in the plane so that the ball's height does not count. The
        // slowdown is a percentage: a value of 10 would leave him 90% of maxSpeed.
        player.inputs.SetJoystickDirection(Vector2.UnitY);
        Run(1.5);
        Assert.Equal(0, Vector3.Distance((ball.Position - player.Position).Planar(), new Vector3(0, 0, 0.75f)), 0.05f);
        Assert.Equal(player.maxSpeed * (1 - Tuned("BallFixedValues", "moveSlowdown") / 100), SpeedOf(player), 0.3f);

        // The stick is still held, so he runs on along +z until he is out and loses the ball. His
        // speed limit must return to the full value, while the ball itself stays inside half the
        // frame's height.
        RunUntil(() => ball.owner is null);
        Assert.True(player.IsOut);
        Assert.Equal(player.maxSpeed, player.move.MaxSpeed);
        Assert.InRange(ball.Position.Z, 0, bare.Pitch.FrameHeigth / 2);
    }

    [Fact]
    public void A_ball_just_taken_cannot_be_stolen_for_a_quarter_of_a_second()
    {
        var (first, second) = (Blue(-0.7f), Red(0.7f));
        KickOff();
        // The second player waits out of reach until stealing is possible at all; otherwise that
        // earlier wait would mix with the protection measured below.
        Place(second, 5, 0);
        RunUntil(() => ball.availableBallSteal);
        ball.AddOwner(first);

        var takenAt = GameTime.Now;
        RunUntil(() =>
        {
            // The condition also moves the thief. Each evaluation puts him 0.6 beyond the ball, on
            // the line from the holder through it, so he stays in touch however the two move and
            // only the protection can delay the steal.
            second.Position = ball.Position + (ball.Position - first.Position).Planar().Normalised() * 0.6f;
            return ball.owner == second;
        });

        // The upper bound leaves 0.07 seconds beyond the quarter for the steps in which the steal
        // is noticed. The former holder must also have let go of his own reference to the ball.
        Assert.InRange(GameTime.Now - takenAt, 0.25f, 0.32f);
        Assert.Null(first.ball);
    }

    // a and b play for Blue, who score, and x for Red; a capital letter is a shot. The oldest contact comes first.
    [Theory]
    [InlineData("aA", "a", null, false)]
    [InlineData("Ax", "a", null, false)]
    [InlineData("BaA", "a", "b", false)]
    [InlineData("bxa", "a", "b", false)]
    [InlineData("BXa", "a", null, false)]
    [InlineData("AxX", "x", null, true)]
    [InlineData("xx", "x", null, true)]
    [InlineData("", null, null, false)]
    public void A_goal_is_credited_from_the_contacts_before_it(
        string contacts, string? scorer, string? assister, bool isOwnGoal)
    {
        var players = new Dictionary<char, Player> { ['a'] = Blue(-5), ['b'] = Blue(-7), ['x'] = Red(5) };
        foreach (var (letter, player) in players)
            player.userInfo.userName = letter.ToString();
        // With a target of one, the single goal decides the match, and the last assertion can
        // expect exactly one result.
        match.config.targetGoal = 1;
        KickOff();
        // The contacts are written straight into the ball's list, so no physics is involved. In
        // "BaA" the scorer's own repeated touches are passed over and b gets the assist. In "bxa"
        // a mere touch by Red does not cost b the assist, but in "BXa" Red's shot does. "Ax" still
        // counts for a, while in "AxX" Red's later shot makes it an own goal.
        ball.lastContactPlayers.AddRange(
            contacts.Select(
                letter => new BallBase.ContactInfo(players[char.ToLowerInvariant(letter)], char.IsUpper(letter))));

        Score(TeamType.Blue);

        var goal = Assert.Single(match.goalInfos);
        Assert.Equal(
            (scorer, assister, isOwnGoal), (goal.goallerUser?.userName, goal.assisterUser?.userName, goal.goalToSelf));
        // An own goal, or a goal without contacts, must add to nobody's goal count or mvp score,
        // so the sum runs over all three players.
        Assert.Equal(scorer == "a" ? 1 : 0, players.Values.Sum(player => player.goalCount));
        Assert.Equal(scorer == "a", players.Values.Any(player => player.mvpScore > 0));
        Assert.Equal(1, Assert.Single(Assert.Single(match.Results).highlights).secondData);
    }

    [Fact]
    public void Dribbling_into_the_own_net_is_an_own_goal_after_which_nobody_can_take_the_ball()
    {
        // He starts 3 in front of Blue's own goal line and gets the ball on the side facing that
        // net.
        var player = Blue(3 - GoalLine);
        KickOff();
        Give(player, x: -1);

        player.inputs.SetJoystickDirection(-Vector2.UnitX);
        // The stick stays held after the goal, so the null owner at the end shows that pushing on
        // does not win him the ball again.
        Run(3);

        Assert.Equal(1, match.scoreRedTeam);
        Assert.Equal((player.userInfo, true), (match.goalInfos[0].goallerUser, match.goalInfos[0].goalToSelf));
        Assert.Null(ball.owner);
    }
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void A_ball_rolling_slowly_to_rest_against_a_wall_is_heard_to_touch_it_once(float alongX, float alongZ)
    {
        var ear = ball.Node.Attach(new ContactEar());
        // The ball starts 2 short of the wall and rolls at 1.5 a second. The row (1, 0) starts it
        // at x = GoalLine - 2 and z = 5, where a wall is expected and not the open goal.
        var (x, z) = (GoalLine * alongX, bare.Pitch.FrameHeigth / 2 * alongZ);
        Place(ball, x == 0 ? 0 : x - 2, z == 0 ? 5 : z - 2);
        ball.Node.Get<Body>().Velocity = new Vector3(alongX, 0, alongZ) * 1.5f;

        Run(4);

        Assert.Single(ear.Walls);
    }

    /// <summary>
    /// Listens on the ball's own node. The list keeps repeated names, so a ball that touches the
    /// same wall again while coming to rest fails the test.
    /// </summary>
    private sealed class ContactEar : Component, IContactListener
    {
        public List<string> Walls { get; } = [];

        public void OnContactBegin(in Contact contact)
        {
            // The ball rolls on the floor, whose contacts would otherwise be counted with those of
            // the walls.
            if (contact.Other.Node.Tag != PitchTags.Floor)
                Walls.Add(contact.Other.Node.Name);
        }
    }
}
