/*
 * Limits the dash to a ball that nobody owns, while the bot is pressing and away from its own
 * goal.
 */
using Strivora.Game.Match.Pitch;
using Strivora.Game.Match.Skills;

namespace Strivora.Game.Match.Bots.SkillUses;

/// <summary>Dashes for a slow loose ball.</summary>
internal sealed class DashBot : BotSkillOption
{
    private const int Score = 80;
    private const float NoDashNearOwnGoal = 5;
    private const float SlowBall = 1;
    private const float MinDistance = 2;
    private const float MaxDistance = 7;

    public DashBot(PlayerSkillBase skillBase)
        : base(skillBase) => nodes.Add(AvaliableControl);

    private int AvaliableControl()
    {
        if (OwnGoalDistance < NoDashNearOwnGoal || Ball.owner is not null || !IsPressing)
            return 0;

        var isSlow = Ball.move.mRigidbody.Velocity.Length() <= SlowBall;
        // Both distance bounds count as in range, so 2 and 7 pass. The rush test comes last and
        // turns down a ball that rolls away or has an enemy in front of it.
        return isSlow && ToBall.Planar().Length() is >= MinDistance and <= MaxDistance && IsBallWorthARush()
            ? Score
            : 0;
    }
}
