/*
 * Plans a run while scoring and follows it while running. Check takes the ball's owner or nearest
 * player as the passer, sets targetPosition ahead of the ball, and scores only if no mate other
 * than the passer is nearer to the goal than this bot. Do steers for that point and finishes at
 * once.
 */
using Strivora.Game.Match.Pitch;
using Strivora.Model.Matches;

namespace Strivora.Game.Match.Bots.Moves;

/// <summary>Sends the team's foremost bot ahead of the mate who has, or is about to have, the ball.</summary>
internal sealed class RunForPass : BotOptionBase
{
    private const int Score = 60;
    private const float SideAngle = 30;
    private const float RunDistance = 7;
    private const float CrowdingDistance = 3;

    private Vector3 targetPosition;

    public RunForPass() => nodes.Add(Check);

    public override BotController.MovementOption GetOption() => BotController.MovementOption.RunForPass;

    public override void Do()
    {
        var run = (targetPosition - Bot.Position).Planar();
        if (Ball.owner is { } owner)
        {
            var toOwner = (owner.Position - Bot.Position).Planar();
            // Both directions weigh the same, so a run at right angles to a close owner bends 45
            // degrees away from him.
            if (toOwner.Length() < CrowdingDistance)
                run = run.Normalised() - toOwner.Normalised();
        }

        Steer(run);
        Say("passMessage");
        OnDone();
    }

    private int Check()
    {
        var passer = GetNearlestPlayerToBall();
        if (passer == Bot || passer.team != Bot.team)
            return 0;

        // For either side and on either wing, the run turns towards the middle of the pitch.
        var angle = (Bot.team == TeamType.Blue) == (Ball.Position.Z < 0) ? -SideAngle : SideAngle;
        var ahead = PitchMath.Rotate((targetGoalAreaPosition - passer.Position).Planar(), angle).Normalised();
        var pitch = Bot.match.soccerArea;
        var corner = new Vector3(pitch.soccerAreaWidth, 0, pitch.soccerAreaHeight) / 2;
        // Keeps the point on the pitch: with a width of 60, x stays between -30 and 30. The
        // corner's y is 0, so the height is flattened to 0 too.
        targetPosition = Vector3.Clamp(Ball.Position + ahead * RunDistance, -corner, corner);

        foreach (var mate in Mates)
        {
            if (mate != passer && mate.DistanceTo(targetGoalAreaPosition) < GoalDistance)
                return 0;
        }

        return Score;
    }
}
