/*
 * Lets the ball holder turn its back on a threat. Check picks the enemy and stores it in
 * nearlestEnemy, which Do reads, so a scoring that returned Score has to come first. Do then
 * steers at each decision until the ball has come round, is lost, or play gets too near the own
 * goal or a touch line.
 */
using Strivora.Game.Match.Flow;
using Strivora.Game.Match.Pitch;
using Strivora.Game.Match.Players;

namespace Strivora.Game.Match.Bots.Moves;

/// <summary>Turns the ball away from an enemy who stands close in front.</summary>
internal sealed class GoBack : BotOptionBase
{
    private const int Score = 80;
    private const float ThreatDistance = 3;
    private const float ThreatAngle = 120;
    private const float NoTurnNearOwnGoal = 5;
    private const float StopNearOwnGoal = 10;
    private const float RoomToTouchLine = 5;

    /// <summary>The turn is over when the ball lies within this angle of the new heading.</summary>
    private const float TurnedAngle = 10;

    public GoBack() => nodes.Add(Check);

    private PlayerBase nearlestEnemy { get => field.OrNotSet(); set; }

    public override BotController.MovementOption GetOption() => BotController.MovementOption.GoBack;

    public override void Do()
    {
        var away = (Bot.Position - nearlestEnemy.Position).Planar();
        Steer(away);

        var isTurning = PitchMath.Angle(away, ToBall.Planar()) >= TurnedAngle;
        if (!isTurning || !CheckHasBall() || OwnGoalDistance < StopNearOwnGoal || !CheckStadLimits())
            OnDone();
    }

    private int Check()
    {
        if (!CheckHasBall() || OwnGoalDistance < NoTurnNearOwnGoal || !CheckStadLimits())
            return 0;
        // The cone starts at the ball and opens 120 degrees to each side of the goal direction.
        // The first match in list order is taken, not the closest.
        if (GetFrontEnemys(ToGoal, ThreatDistance, ThreatAngle) is not [var enemy, ..])
            return 0;

        nearlestEnemy = enemy;
        return Score;
    }

    private bool CheckStadLimits() =>
        MathF.Abs(Ball.Position.Z) < Bot.match.soccerArea.FrameHeigth / 2 - RoomToTouchLine;
}
