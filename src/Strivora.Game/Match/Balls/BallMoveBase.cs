/*
 * Limits where a ball may be and adds the ball's own steps to the movement it inherits. ClampPos
 * is worked out anew on each read, because the limit along x depends on where the ball is now.
 */
using Strivora.Core.Tools;
using Strivora.Game.Match.Flow;
using Strivora.Game.Match.Pitch;
using Strivora.Game.Match.Players;

namespace Strivora.Game.Match.Balls;

/// <summary>Keeps the ball inside the frame and the two goals.</summary>
internal abstract class BallMoveBase : MoveBase
{
    private const float Ceiling = 5;

    public BallBase ball => field ??= Node.Get<BallBase>();

    protected override int StepOrder => MatchStep.BallMove;

    protected override BetweenVector3 ClampPos
    {
        get
        {
            // In line with a goal the ball may go GoalDepth past the frame, but not beyond half
            // the area's width. Elsewhere it stops one radius short of the frame.
            var pitch = ball.match.soccerArea;
            var x = pitch.IsInLineWithGoal(ball.Position)
                ? MathF.Min(pitch.soccerAreaWidth / 2, pitch.FrameWidth / 2 + SoccerAreaBase.GoalDepth)
                : pitch.FrameWidth / 2 - ball.Radius;
            var z = pitch.FrameHeigth / 2 - ball.Radius;
            return new BetweenVector3(-x, x, 0, Ceiling, -z, z);
        }
    }

    public override void GoSpawnPosition()
    {
        ball.RemoveOwner();
        base.GoSpawnPosition();
    }

    protected override void UpdateTargetPosition()
    {
        base.UpdateTargetPosition();
        // Until a first frame has come, the body keeps its velocity.
        if (lastFrame is { } frame)
            mRigidbody.Velocity = frame.velocity;
    }
}
