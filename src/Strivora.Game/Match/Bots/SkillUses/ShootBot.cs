/*
 * Scores the plain shot for a bot that has the ball. The constructor adds Control to the nodes,
 * and Control tries a shot at goal, then a clearance, then a pass; the first that fits gives the
 * score, and 0 means that none does. A pass also needs Init, which finds the LookingForPass option
 * whose chosen mate is read here.
 */
using Strivora.Game.Match.Bots.Moves;
using Strivora.Game.Match.Pitch;
using Strivora.Game.Match.Players;
using Strivora.Game.Match.Skills;

namespace Strivora.Game.Match.Bots.SkillUses;

/// <summary>Uses the plain shot: at goal, to clear the ball, or as a pass.</summary>
internal sealed class ShootBot : BotSkillOption
{
    private const int ShotScore = 100;
    private const int PassScore = 100;
    private const int ClearanceScore = 50;
    private const float GoalZone = 10;
    private const float AheadAngle = 90;
    private const float PassRange = 50;
    private const float PassCone = 60;
    private const float PressedDistance = 10;
    private const float PressedAngle = 10;

    private LookingForPass? lookingForPass;

    public ShootBot(PlayerSkillBase skillBase)
        : base(skillBase) => nodes.Add(Control);

    private Vector3 BallToGoal => targetGoalAreaPosition - Ball.Position;

    public override void Init(BotController botController, Action OnDone)
    {
        base.Init(botController, OnDone);
        // Without such an option this stays null, GetTeamPlayer finds nobody and only shots and
        // clearances can score.
        lookingForPass = botController.movementOptions.OfType<LookingForPass>().FirstOrDefault();
    }

    private int Control()
    {
        if (!CheckHasBall())
            return 0;

        if (BallToGoal.Length() < GoalZone)
        {
            // A ball in the zone that would miss the goal still gets its chance as a pass below.
            if (AimsBetweenPosts())
                return ShotScore;
        }
        else if (Ball.DistanceTo(myGoalAreaPosition) < GoalZone && PitchMath.Angle(ToBall, BallToGoal) < AheadAngle)
        {
            return ClearanceScore;
        }

        return CheckPass() ? PassScore : 0;
    }

    private bool AimsBetweenPosts()
    {
        var toPost = Vector3.UnitZ * Bot.match.soccerArea.GoalWidthAt(targetGoalAreaPosition.X) / 2;
        var left = PitchMath.SignedAngle(ToBall, BallToGoal - toPost);
        var right = PitchMath.SignedAngle(ToBall, BallToGoal + toPost);
        // Opposite signs mean that the aim lies between the posts: -8 and 12 give -96, a hit,
        // while 5 and 20 give 100, a miss. The limits rule out a goal behind the bot, where -170
        // and 175 would also differ in sign.
        return left * right < 0 && MathF.Abs(left) <= AheadAngle && MathF.Abs(right) <= AheadAngle;
    }

    private bool CheckPass() =>
        GetTeamPlayer(PassRange, PassCone) is { } mate
        && (GetFrontEnemys(ToGoal, PressedDistance, PressedAngle).Count > 0
            || GoalDistance >= mate.DistanceTo(targetGoalAreaPosition));

    /// <summary>The mate that the search for a pass chose, if the ball now points at him.</summary>
    private PlayerBase? GetTeamPlayer(float rangeLimit, float angleLimit)
    {
        if (lookingForPass?.targetTeamMate is not { } mate)
            return null;

        var toMate = (mate.Position - Ball.Position).Planar();
        // The cone's angle is its full width, so 60 allows less than 30 degrees to either side.
        return toMate.Length() <= rangeLimit && PitchMath.Angle(toMate, ToBall.Planar()) < angleLimit / 2 ? mate : null;
    }
}
