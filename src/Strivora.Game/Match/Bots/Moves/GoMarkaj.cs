/*
 * Picks an enemy while scoring and stands off it while running. Check stores the enemy in
 * targetEnemy, so Do relies on an earlier scoring that returned Score. Do finishes only when the
 * mark point has moved by at least RetargetDistance.
 */
using Strivora.Game.Match.Flow;
using Strivora.Game.Match.Pitch;
using Strivora.Game.Match.Players;

namespace Strivora.Game.Match.Bots.Moves;

/// <summary>Marks the enemy nearest to the bot's own goal, on the side of the ball.</summary>
internal sealed class GoMarkaj : BotOptionBase
{
    private const int Score = 30;
    private const float MarkingGap = 2;
    private const float RetargetDistance = 1;

    private Vector3 lastTargetPos;

    public GoMarkaj() => nodes.Add(Check);

    private PlayerBase targetEnemy { get => field.OrNotSet(); set; }

    public override BotController.MovementOption GetOption() => BotController.MovementOption.GoMarkaj;

    public override void Do()
    {
        // Two units from the enemy towards the ball, level with the ground, which puts the bot in
        // the way of a pass.
        var markPoint =
            targetEnemy.Position + (Ball.Position - targetEnemy.Position).Planar().Normalised() * MarkingGap;
        if (Vector3.Distance(markPoint, lastTargetPos) < RetargetDistance)
            return;

        lastTargetPos = markPoint;
        Steer(markPoint - Bot.Position);
        Say("saveGoalAreaMessage");
        OnDone();
    }

    private int Check()
    {
        // The draw is made anew at each scoring, so a higher markajPossible makes marking more
        // frequent. A zero result leaves the previous targetEnemy in place.
        if (Chance.Range(0, 100) > botController.config.markajPossible
            || GetNearlestPlayerToBall().team == Bot.team
            || Nearest(Enemies, myGoalAreaPosition) is not { } enemy)
        {
            return 0;
        }

        targetEnemy = enemy;
        return Score;
    }
}
