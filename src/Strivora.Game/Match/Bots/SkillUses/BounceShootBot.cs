/*
 * Compares the bot's heading, taken as the line from bot to ball, with the angle of a shot off
 * either side wall. AimsAtWall tests one wall at a time, and CalculateShootAngle supplies the
 * angle.
 */
using Strivora.Game.Match.Pitch;
using Strivora.Game.Match.Skills;
using Strivora.Model.Matches;

namespace Strivora.Game.Match.Bots.SkillUses;

/// <summary>Shoots when the bot happens to face the goal's mirror image in a side wall.</summary>
internal sealed class BounceShootBot : BotSkillOption
{
    private const int Score = 100;
    private const float MinDistanceFromMiddle = 3;
    private const float MaxDistanceToWall = 10;
    private const float AimTolerance = 5;

    public BounceShootBot(PlayerSkillBase skillBase)
        : base(skillBase) => nodes.Add(AvaliableControl);

    private float HalfWidth => Bot.match.soccerArea.FrameHeigth / 2;

    private int AvaliableControl() =>
        MathF.Abs(Bot.Position.Z) >= MinDistanceFromMiddle && (AimsAtWall(side: 1) || AimsAtWall(side: -1)) ? Score : 0;

    /// <param name="side">The sign of the wall's z.</param>
    private bool AimsAtWall(int side)
    {
        var distanceToLine = HalfWidth - side * Bot.Position.Z;
        // The same wall lies on opposite hands for the two teams, as they attack in opposite
        // directions.
        var turn = Bot.team == TeamType.Blue ? -side : side;
        var heading = PitchMath.SignedAngle(Vector3.UnitX * targetGoalAreaPosition.X, ToBall.Planar());
        return distanceToLine < MaxDistanceToWall
            && MathF.Abs(heading - turn * CalculateShootAngle(distanceToLine)) < AimTolerance;
    }

    /// <summary>
    /// The mirrored goal lies as far beyond the wall as the real one lies before it. With a half
    /// width of 20, a bot 6 from the wall and 26 short of the goal needs 26 sideways, so 45
    /// degrees.
    /// </summary>
    private float CalculateShootAngle(float distanceToLine) =>
        PitchMath.AtanDegrees((HalfWidth + distanceToLine) / MathF.Abs(ToGoal.X));
}
