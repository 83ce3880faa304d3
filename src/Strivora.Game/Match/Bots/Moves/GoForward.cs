/*
 * Scores a run by how open the way to the goal is, and steers for one decision at a time. HasBall
 * tells three cases apart: a chance to score, a free run and a contested one.
 */
using Strivora.Game.Match.Pitch;

namespace Strivora.Game.Match.Bots.Moves;

/// <summary>Carries the ball straight at the goal.</summary>
internal sealed class GoForward : BotOptionBase
{
    private const int ChanceScore = 100;
    private const int FreeRunScore = 70;
    private const int ContestedScore = 30;
    private const float GoalMouthDistance = 5;
    private const float ShotDistance = 20;
    private const float ShotLaneAngle = 5;
    private const float ContestedDistance = 5;
    private const float ContestedAngle = 120;

    public GoForward() => nodes.Add(HasBall);

    public override BotController.MovementOption GetOption() => BotController.MovementOption.GoForward;

    public override void Do()
    {
        Steer(ToGoal);
        OnDone();
    }

    private int HasBall()
    {
        if (!CheckHasBall())
            return 0;
        // Within 5 of the goal enemies don't matter; from there to 20 the shot lane must be open,
        // so a bot 12 away with a blocked lane falls through to the scores below.
        if (GoalDistance < GoalMouthDistance || (GoalDistance < ShotDistance && CheckShootIsPossible()))
            return ChanceScore;
        return GetFrontEnemys(ToGoal, ContestedDistance, ContestedAngle).Count > 0 ? ContestedScore : FreeRunScore;
    }

    /// <summary>
    /// Only the angle counts: an enemy within 5 degrees of the line to the goal closes the lane at
    /// any distance.
    /// </summary>
    private bool CheckShootIsPossible()
    {
        foreach (var enemy in Enemies)
        {
            if (PitchMath.Angle(ToGoal.Planar(), (enemy.Position - Bot.Position).Planar()) < ShotLaneAngle)
                return false;
        }

        return true;
    }
}
