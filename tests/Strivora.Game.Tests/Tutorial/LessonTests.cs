/*
 * Plays single tutorial lessons through GameDriver and TutorialWalk and checks what happens off
 * the expected path: a goal that nobody shot, a missed attack, and the skip button pressed in
 * mid-lesson or while the coach waits for a tap. Tests of later lessons play the first one to its
 * end before they begin, since the lessons follow each other. Much of the state they check is
 * static, such as Ball.current, Player.current and MatchController.current, and belongs to the
 * game that the driver has running.
 */
using Strivora.Engine.Inputs;
using Strivora.Game.Match.Balls;
using Strivora.Game.Match.Flow;
using Strivora.Game.Match.Players;
using Strivora.Game.Scenes;
using Strivora.Game.Tutorial;
using Strivora.Model.Matches;

namespace Strivora.Game.Tests.Tutorial;

/// <summary>The lessons on the practice pitch, and what a stray goal or the skip button does in them.</summary>
public sealed class LessonTests
{
    /// <summary>Red's goal line, beyond which the ball is in the net that Blue attacks.</summary>
    private const float GoalLine = 18;

    [Fact]
    public void The_first_character_is_taught_its_shot_and_its_second_skill()
    {
        using var game = GameDriver.AtHome(TutorialWalk.NewAccount());

        // Compares the exact types in order, so another lesson, a missing one or a swap fails.
        Assert.Equal(
            [typeof(StageFirst), typeof(StageDash)],
            TutorialWalk.Controller.ChosenLessons.Select(lesson => lesson.GetType()));
    }

    [Fact]
    public void A_goal_without_a_shot_is_not_announced_and_puts_the_ball_back_in_front_of_the_goal()
    {
        using var game = GameDriver.AtHome(TutorialWalk.NewAccount());
        var walk = new TutorialWalk(game);
        var lesson = walk.Lesson<StageFirst>();
        walk.Tap("tutorialWelcome");
        game.Step(2);

        ScoreFor(game, TeamType.Blue);

        Assert.False(game.IsOpen(MatchPages.Goal));
        // Goals must be enabled again after the stray one, or the real shot further down could not
        // finish the lesson.
        Assert.True(MatchController.current!.enableGoal);
        Assert.Equal(Player.current, Ball.current!.owner);
        // Allows 1 to either side of the goal area, as the ball is with the player rather than on
        // an exact spot.
        Assert.InRange(Ball.current.Position.X, lesson.goalAreaPosition.X - 1, lesson.goalAreaPosition.X + 1);

        // The lesson goes on from there, and a real shot still finishes it; the next lesson has no goal hook.
        walk.RunTo(TutorialWalk.Marker, () => lesson.Index == 4, seconds: 40);
        walk.Shoot(lesson);
        game.WaitForText("tutorialLearnDash", seconds: 10);
        Assert.Null(TutorialMatchController.current!.OnGoalAnnounce);
    }

    [Fact]
    public void After_any_goal_of_the_pass_lesson_the_partner_can_still_take_the_pass()
    {
        using var game = GameDriver.AtHome(TutorialWalk.NewAccount(PassAndAttack(skill2: "Pass")));
        var walk = new TutorialWalk(game);
        walk.PlayFirstLesson();
        var lesson = walk.Lesson<StagePass>();
        walk.Tap("tutorialLearnPass");
        game.Step(2);

        // Red attacks the net on the negative side, so the ball lands at -19, in the net opposite
        // to the one used in the first lesson's test.
        ScoreFor(game, TeamType.Red);
        game.Step(2);

        Assert.True(MatchController.current!.enableGoal);
        Assert.Equal(Player.current, Ball.current!.owner);
        game.RunUntil(() => lesson.Index == 2);
        walk.Face(Key.Up, Key.Right);
        game.Hold(Key.K);
        game.Step(3);
        game.Release(Key.K);
        walk.Tap("tutorailSuccesfullPass");
        game.WaitForText("tutorialReturnMenu");
    }

    [Fact]
    public void A_missed_attack_gives_the_opponent_the_ball_once_and_a_goal_without_a_hook_returns_it_to_play()
    {
        using var game = GameDriver.AtHome(TutorialWalk.NewAccount(PassAndAttack(skill2: "Jump")));
        var walk = new TutorialWalk(game);
        walk.PlayFirstLesson();
        var lesson = walk.Lesson<StageAttack>();
        game.WaitForText("tutorialAttackLearn");
        var enemy = lesson.enemyPlayer!;
        // Taken while the opponent still has the ball. The comparison after he gets it back shows
        // that the slowdown is neither lost nor applied a second time.
        var slowedWithBall = (enemy.move.moveSlowdownPercentage, enemy.move.maneuverSlowdownPercentage);
        foreach (var key in (string[])["tutorialAttackLearn", "tutorialAttackInfo", "tutorialAttackInfo2", "tutorialAttackInfo3"])
            walk.Tap(key);

        // The attack misses an opponent at the far end of his run, and the ball has slipped from him meanwhile.
        game.RunUntil(() => lesson.playerSkillAttack is { IsCoolDown: false } && MathF.Abs(enemy.Position.Z) > 2.5f);
        game.Press(Key.L);
        Ball.current!.RemoveOwner();
        game.WaitForText("tutorialRepaitAgain");

        // Ownership is kept on both sides, the ball's owner and the player's ball, so both are
        // checked.
        Assert.Equal(enemy, Ball.current.owner);
        Assert.Equal(Ball.current, enemy.ball);
        Assert.Equal(slowedWithBall, (enemy.move.moveSlowdownPercentage, enemy.move.maneuverSlowdownPercentage));
        Assert.True(lesson.isRunEnemy && lesson.isWall);
        // The last argument is a number of decimal places, so -3.04 passes and -3.2 does not.
        Assert.Equal(-3, Player.current!.Position.X, 1);

        // A stray goal: the lesson has no goal hook, so nothing is announced and the ball is back in play.
        ScoreFor(game, TeamType.Blue);
        Assert.False(game.IsOpen(MatchPages.Goal));
        Assert.True(MatchController.current!.enableGoal);
        // ScoreFor leaves the ball at 19, so a position short of the goal line at 18 shows that it
        // was brought back.
        Assert.True(MathF.Abs(Ball.current.Position.X) < GoalLine);
    }

    [Fact]
    public void Skipping_in_the_middle_of_a_lesson_ends_it_and_waits_for_a_tap_on_the_closing_message()
    {
        using var game = GameDriver.AtHome(TutorialWalk.NewAccount());
        var walk = new TutorialWalk(game);
        walk.PlayFirstLesson();
        var dash = walk.Lesson<StageDash>();
        walk.Tap("tutorialLearnDash");
        walk.RunTo(() => dash.target, () => dash.Index == 2);
        walk.Tap("tutorialDashInfo");
        game.WaitForText("tutorialUseDash");

        // The dash would move the lesson on a second later, after the skip.
        game.Press(Key.K);
        game.Click("skipTutorial");
        // Runs past the moment, one second on, when the dash would have moved the lesson forward,
        // so a late step would show in the checks below.
        game.Run(2);
        game.Screenshot("tutorial-skipped");

        // The skip ends the lesson and clears the match and the player, yet the closing message
        // still waits; the reward step comes only after CloseTheMatch below.
        Assert.False(dash.IsUnderWay);
        Assert.Null(MatchController.current);
        Assert.Null(Player.current);
        Assert.Equal(TutorialController.ClosingStep, TutorialWalk.Controller.Index);
        Assert.True(game.Says("tutorialReturnMenu"));
        Assert.False(game.IsShown("skipTutorial"));

        walk.CloseTheMatch();
        game.WaitForText("tutorialShowRewardChest");
    }

    [Fact]
    public void Skip_takes_a_click_while_the_coach_waits_for_one()
    {
        using var game = GameDriver.AtHome(TutorialWalk.NewAccount());
        game.WaitForText("tutorialWelcome");
        game.Settle();
        // Makes sure the wall is really up; without it the click below would prove nothing about
        // getting past the coach.
        Assert.True(TutorialWalk.Controller.guide.enableWall);

        Assert.True(game.CanClick("skipTutorial"));
        game.Click("skipTutorial");
        game.Step(2);
        Assert.Equal(TutorialController.ClosingStep, TutorialWalk.Controller.Index);
        Assert.False(game.IsShown("skipTutorial"));
    }

    /// <summary>
    /// Edits row 0, the first character: the second skill decides which lesson follows the shot,
    /// and the third is set to the attack.
    /// </summary>
    private static Action<TableEdits> PassAndAttack(string skill2) =>
        tables => tables.Set("Characters", 0, "skill2", skill2).Set("Characters", 0, "skill3", "Attack");

    /// <summary>Drops the ball into the net that a team attacks.</summary>
    private static void ScoreFor(GameDriver game, TeamType team)
    {
        // The ball is first taken from its owner, so that no player holds it when it is moved.
        // Blue scores at 18 + 1 = 19 and Red at -19, each 1 beyond the line, with the height set
        // to the radius so that the ball rests on the ground. The three steps give the game time
        // to notice the goal.
        var ball = Ball.current!;
        ball.RemoveOwner();
        ball.Position = new Vector3(team == TeamType.Blue ? GoalLine + 1 : -GoalLine - 1, ball.Radius, 0);
        game.Step(3);
    }
}
