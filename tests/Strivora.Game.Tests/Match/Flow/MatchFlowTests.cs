/*
 * Checks the rules of a match on the bare pitch that OnThePitch provides: its phases and clock,
 * goals, kick-off, the state sent over the wire and the points for players. The tests share the
 * inherited match and ball, and any change to match.config comes before PrepareMatch or KickOff.
 * They then let time pass with Run or RunUntil and read the match, which collects its reported
 * results in Results and the displayed seconds in SecondsShown.
 */
using Strivora.Core.Serialization;
using Strivora.Core.Timing;
using Strivora.Game.Match.Flow;
using Strivora.Game.Match.Pitch;
using Strivora.Model.Matches;
using Strivora.Testing.Matches;

namespace Strivora.Game.Tests.Match.Flow;

public sealed class MatchFlowTests : OnThePitch
{
    [Fact]
    public void The_count_down_shows_two_one_zero_and_nobody_moves_before_the_whistle()
    {
        var player = Blue(0, 5);
        match.config.firstDelay = 3;
        match.PrepareMatch();
        // The stick is held from the start, so any movement before the whistle would show, and the
        // player sets off without new input after it.
        player.inputs.SetJoystickDirection(Vector2.UnitY);

        Run(2.9);
        Assert.Equal(player.move.spawnPosition.Planar(), player.Position.Planar());
        Assert.False(SkillOf(player, "Dash").Usable);
        Run(0.5);

        // A delay of 3 s never shows a 3, as the first number appears when a second has begun to
        // run off. The match clock follows with 119 in the same way.
        Assert.Equal([2, 1, 0, 119], match.SecondsShown);
        Assert.True(SpeedOf(player) > 1);
    }

    // B and R are goals; "|" lets the running period's clock run out.
    [Theory]
    [InlineData("|", 0, true, 3, "Ended")]
    [InlineData("|", 5, true, 3, "ExtraTime")]
    [InlineData("B|", 5, true, 3, "Ended")]
    [InlineData("BR||", 5, true, 3, "Ended")]
    [InlineData("|R", 5, true, 3, "Ended")]
    [InlineData("|R", 5, false, 3, "ExtraTime")]
    [InlineData("BRB", 5, true, 3, "Started")]
    [InlineData("BRBB", 5, true, 3, "Ended")]
    [InlineData("BBRR|B", 5, true, 3, "Ended")]
    [InlineData("BBBB", 5, true, 0, "Started")]
    public void Goals_and_the_clock_decide_when_the_match_ends_and_it_reports_once(
        string events, short extraTime, bool goldenGoal, int targetGoal, string expected)
    {
        // With "BR||" the draw goes into extra time and the second bar ends it there. "|R" ends at
        // once only with the golden goal. "BRB" stands at 2:1, below the target of 3, and a target
        // of 0 sets no limit, so "BBBB" plays on.
        match.config = new() { matchTime = 5, extraTime = extraTime, goldenGoal = goldenGoal, targetGoal = targetGoal };
        KickOff();

        foreach (var happening in events)
        {
            // The state is kept so that a bar waits for this period to end, whichever it is. The
            // 20 s exceed the 5 s of play because the clock stands after goals.
            var period = match.state;
            if (happening == '|')
                RunUntil(() => match.state != period, seconds: 20);
            else
                Score(happening == 'B' ? TeamType.Blue : TeamType.Red);
        }

        Assert.Equal(expected, match.state.ToString());
        Assert.Equal(expected == "Ended" ? 1 : 0, match.Results.Count);
        Assert.Equal((events.Count('B'), events.Count('R')), (match.scoreBlueTeam, match.scoreRedTeam));
    }

    [Fact]
    public void A_ball_put_into_a_net_after_the_final_whistle_changes_no_score_and_shows_no_goal()
    {
        match.config = new() { matchTime = 2, extraTime = 0, goldenGoal = true, targetGoal = 3 };
        KickOff();
        Score(TeamType.Blue);
        RunUntil(() => match.state == MatchBase.State.Ended, seconds: 20);

        // One unit behind each goal line in turn, so that a goal for either side would be noticed.
        Place(ball, GoalLine + 1, 0);
        Run(0.5);
        Place(ball, -GoalLine - 1, 0);
        Run(0.5);

        Assert.Equal((1, 0), (match.scoreBlueTeam, match.scoreRedTeam));
        Assert.Single(match.goalInfos);
        var result = Assert.Single(match.Results);
        Assert.Equal((1, 0), (result.blueTeamScore, result.redTeamScore));
    }

    [Fact]
    public void After_a_goal_the_clock_stands_and_the_scorers_are_held_back_until_the_others_kick_off()
    {
        var (blue, red) = (Blue(-5), Red(5));
        KickOff();
        Score(TeamType.Blue);
        var timeLeft = match.matchTimer.GetRemaining(TimeType.Second);
        RunUntil(() => match.enableGoal);

        blue.inputs.SetJoystickDirection(Vector2.UnitX);
        Run(2);
        // The runner is stopped with its edge on the centre circle, so its middle stays one player
        // radius further out.
        Assert.Equal(-bare.Pitch.middleRadius - blue.Radius, blue.Position.X, 0.01f);
        Assert.Equal(timeLeft, match.matchTimer.GetRemaining(TimeType.Second));

        // The negated position points from the player to the middle of the pitch, where the ball
        // lies. The clock starts at Red's touch, so only the 0.5 s after it are missing below.
        red.inputs.SetJoystickDirection(-red.Position.ToStick());
        RunUntil(() => ball.owner == red, seconds: 2.5);
        Run(0.5);
        Assert.True(blue.Position.X > -bare.Pitch.middleRadius);
        Assert.Equal(timeLeft - 0.5, match.matchTimer.GetRemaining(TimeType.Second), 0.05);
        Assert.Equal(MatchBase.MatchTimer.State.None, match.delayTimer.state);
    }

    [Fact]
    public void A_match_that_a_server_decides_ends_nothing_by_itself()
    {
        match.clientControl = false;
        // One second of play is over well within the three below, so it is clientControl alone
        // that keeps the match Started.
        match.config.matchTime = 1;
        KickOff();

        Run(3);

        Assert.Equal(MatchBase.State.Started, match.state);
    }

    [Fact]
    public void The_state_travels_with_its_remaining_times_but_without_the_goal_target()
    {
        match.config = new() { matchTime = 120, extraTime = 60, goldenGoal = true, targetGoal = 3 };
        (match.state, match.scoreBlueTeam, match.scoreRedTeam) = (MatchBase.State.ExtraTime, 2, 1);
        match.matchTimer.Update(TimeType.Second, 15);
        match.delayTimer.Start(MatchBase.MatchTimer.State.GoalDelay, 1);

        var bytes = Packet.Serialize(match) ?? [];
        var copy = Packet.Deserialize<UnseenMatch>(bytes);

        // The exact bytes pin the order and width of the fields for both ends. The target of 3
        // isn't among them and reads as 0 in the copy, while a progress of 0.75 needs the length
        // of the period to arrive as well as the time.
        Assert.Equal(
            "000500040078003C0001" + "02000000" + "0201" + "00000000004CCD40" + "02000000" + "0000000000408F40",
            Convert.ToHexString(bytes));
        Assert.Equal((0, 0.75f, 0.75f), (copy.config.targetGoal, copy.matchTimer.Progress, copy.delayTimer.Progress));
    }

    [Fact]
    public void Points_go_to_holding_passing_stealing_saving_scoring_and_assisting()
    {
        var (passer, striker, keeper) = (Blue(3), Blue(9), Red(GoalLine - 1));
        KickOff();
        Face(striker, 1, 0);

        Give(passer);
        // Holding pays once for each full second, so 2.2 s bring two awards, and the pass pays
        // when the striker has the ball.
        Run(2.2);
        Tap(passer, "Shoot");
        RunUntil(() => ball.owner == striker);
        Assert.Equal(2 * Points("onHasBall") + Points("onCorrectPass"), passer.mvpScore);

        // Under a second with the ball earns the striker nothing, which keeps the expected 0
        // exact.
        Run(0.8);
        Tap(striker, "Shoot");
        RunUntil(() => ball.owner == keeper);
        Assert.Equal((0, Points("onSaveBall")), (striker.mvpScore, keeper.mvpScore));

        ball.AddOwner(passer);
        Run(1.1);
        ball.AddOwner(striker);
        // Taken from a striker who has only just got it, the ball brings the keeper no points for
        // a steal. After the keeper has held it for 1.1 s, taking it does pay.
        ball.AddOwner(keeper);
        Assert.Equal(Points("onSaveBall"), keeper.mvpScore);
        Run(1.1);
        ball.AddOwner(striker);
        Assert.Equal(Points("onStealBall"), striker.mvpScore);

        // Read again here because the passer has earned more by holding the ball since the last
        // check.
        var before = passer.mvpScore;
        match.Goal(new GoalInfo(TeamType.Blue, 9) { goallerUser = striker.userInfo, assisterUser = passer.userInfo });
        Assert.Equal(Points("onStealBall") + Points("onGoal"), striker.mvpScore);
        Assert.Equal(before + Points("onAssist"), passer.mvpScore);
        Assert.Equal((1, 1), (striker.goalCount, passer.assistCount));

        // Expected points come from the tuning table, so a new balance of the awards doesn't break
        // the test.
        static float Points(string award) => Tuned("MvpScoreFixedValues", award);
    }
}
