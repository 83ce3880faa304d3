/*
 * Chooses a receiver while scoring and turns towards him while running. Check stores the mate in
 * targetTeamMate, and GetAvaliableTeammate finds him by testing each lane against the enemies. The
 * option stays open while the bot keeps the ball in midfield, since Do calls OnDone only once the
 * ball is lost or either goal is near.
 */
using Strivora.Game.Match.Pitch;
using Strivora.Game.Match.Players;

namespace Strivora.Game.Match.Bots.Moves;

/// <summary>Turns the ball towards a free team mate. The pass itself is a skill option's to make.</summary>
internal sealed class LookingForPass : BotOptionBase
{
    private const int Score = 100;
    private const float GoalMouthDistance = 5;
    private const float PressedDistance = 10;
    private const float PressedAngle = 30;
    private const float ShortestPass = 3;

    /// <summary>No pass goes to a mate this near to the own goal.</summary>
    private const float BackPassLimit = 10;

    private const float MidfieldFromGoal = 10;
    private const float MidfieldFromOwnGoal = 15;

    /// <summary>The mate that the last scoring with the ball chose.</summary>
    public PlayerBase? targetTeamMate;

    public LookingForPass() => nodes.Add(Check);

    public override BotController.MovementOption GetOption() => BotController.MovementOption.LookingForPass;

    public override void Do()
    {
        if (targetTeamMate is not null)
            Steer(targetTeamMate.Position - Bot.Position);
        Say("goForwardMessage");
        if (!CheckHasBall() || GoalDistance < MidfieldFromGoal || OwnGoalDistance < MidfieldFromOwnGoal)
            OnDone();
    }

    private int Check()
    {
        if (!CheckHasBall())
            return 0;

        // Reached only with the ball at the bot, so the field still names the last chosen mate
        // after the ball has left.
        targetTeamMate = null;
        if (GoalDistance < GoalMouthDistance || OwnGoalDistance < GoalMouthDistance)
            return 0;
        if (GetAvaliableTeammate() is not { } mate)
            return 0;

        var isPressed = GetFrontEnemys(ToGoal, PressedDistance, PressedAngle).Count > 0;
        // An unpressed bot gives the ball up only to a mate at least as near to the goal; a
        // pressed one accepts a mate further back.
        if (!isPressed && GoalDistance < mate.DistanceTo(targetGoalAreaPosition))
            return 0;

        targetTeamMate = mate;
        return Score;
    }

    /// <summary>The mate nearest to the goal among those with an open lane.</summary>
    private PlayerBase? GetAvaliableTeammate()
    {
        PlayerBase? best = null;
        foreach (var mate in Mates)
        {
            if (mate.DistanceTo(Bot) < ShortestPass || IsLaneBlocked(mate.Position - Bot.Position))
                continue;
            if (best is null || mate.DistanceTo(targetGoalAreaPosition) < best.DistanceTo(targetGoalAreaPosition))
                best = mate;
        }

        // The limit is tested on the best mate alone, with no second choice. With no mate found
        // the comparison with null is false, and null is returned through best.
        return best?.DistanceTo(myGoalAreaPosition) < BackPassLimit ? null : best;
    }

    private bool IsLaneBlocked(Vector3 lane)
    {
        foreach (var enemy in Enemies)
        {
            var toEnemy = enemy.Position - Bot.Position;
            // The angle that the enemy's body covers as seen from the bot: a radius of 0.5 hides
            // about 5.7 degrees at distance 5, but only 2.9 at distance 10.
            var coveredAngle = PitchMath.AtanDegrees(enemy.Radius / toEnemy.Length());
            // Enemies further off than the receiver can't cut the pass out.
            if (toEnemy.Length() <= lane.Length() && PitchMath.Angle(lane, toEnemy) < coveredAngle)
                return true;
        }

        return false;
    }
}
