/*
 * Rates the team's need for this bot in goal, then moves it to a guard point. CheckNeed compares
 * the bot with its mates by distance to the own goal, and Do works the point out afresh from the
 * ball's position. Only a run that steers calls OnDone, so lastTargetPos decides how long the
 * option stays open.
 */
using Strivora.Game.Match.Players;

namespace Strivora.Game.Match.Bots.Moves;

/// <summary>Keeps one bot of a team on the line between the ball and its own goal.</summary>
internal sealed class BeGoalKeeper : BotOptionBase
{
    private const int NeededScore = 30;
    private const int AtHandScore = 20;
    private const float AtHandDistance = 2;
    private const float ShareOfWayToBall = 0.6f;
    private const float RetargetDistance = 1;
    private const float ArrivedDistance = 0.1f;

    private Vector3 lastTargetPos;

    public BeGoalKeeper() => nodes.Add(CheckNeed);

    public override BotController.MovementOption GetOption() => BotController.MovementOption.BeGoalKeeper;

    public override void Do()
    {
        var goalToBall = Ball.Position - myGoalAreaPosition;
        // Sixty percent of the way to the ball plus one unit: with the ball 20 from the goal, the
        // bot stands 13 out.
        var guardPoint = myGoalAreaPosition + goalToBall * ShareOfWayToBall + goalToBall.Normalised();
        if (Vector3.Distance(guardPoint, lastTargetPos) < RetargetDistance)
            return;

        lastTargetPos = guardPoint;
        Steer(Bot.DistanceTo(guardPoint) < ArrivedDistance ? Vector3.Zero : guardPoint - Bot.Position);
        if (Ball.owner is not null && !CheckBallHasMyTeam())
            Say("getBackMessage");
        OnDone();
    }

    private int CheckNeed()
    {
        var nearestToBall = GetNearlestPlayerToBall();
        if (nearestToBall == Bot || Mates.Exists(IsKeeper))
            return 0;

        // If the last man is also the nearest to the ball, he is needed there, so another bot may
        // take the goal.
        var lastMan = Nearest(Mates, myGoalAreaPosition, Bot);
        if (lastMan == Bot || lastMan == nearestToBall)
            return NeededScore;
        return OwnGoalDistance < AtHandDistance ? AtHandScore : 0;
    }

    private static bool IsKeeper(PlayerBase mate) =>
        mate.botController.currentMovementOption == BotController.MovementOption.BeGoalKeeper;
}
