using Strivora.Game.Match.Pitch;
using Strivora.Game.Match.Players;
using Strivora.Game.Match.Skills;

namespace Strivora.Game.Match.Bots.SkillUses;

/// <summary>Passes when a team mate is ahead of the ball and no enemy stands in the lane.</summary>
internal sealed class PassBot : BotSkillOption
{
    private const int Score = 100;
    private const float MinDistance = 2;
    private const float MaxDistance = 20;
    private const float AheadAngle = 90;
    private const float LaneAngle = 3;

    /// <summary>An enemy this close before the receiver is left for the receiver to deal with.</summary>
    private const float ReceiverSpace = 1;

    public PassBot(PlayerSkillBase skillBase)
        : base(skillBase) => nodes.Add(AvaliableControl);

    private int AvaliableControl()
    {
        if (!CheckHasBall())
            return 0;

        foreach (var mate in Mates)
        {
            var toMate = (mate.Position - Ball.Position).Planar();
            if (toMate.Length() is > MinDistance and < MaxDistance
                && PitchMath.Angle(ToBall.Planar(), toMate) < AheadAngle)
                return IsLaneBlocked(mate) ? 0 : Score;
        }

        return 0;
    }

    private bool IsLaneBlocked(PlayerBase receiver)
    {
        var laneLength = Bot.DistanceTo(receiver) - ReceiverSpace;
        foreach (var enemy in Enemies)
        {
            var toEnemy = (enemy.Position - Ball.Position).Planar();
            if (toEnemy.Length() > MinDistance
                && toEnemy.Length() < laneLength
                && PitchMath.Angle(receiver.Position - Ball.Position, toEnemy) < LaneAngle)
            {
                return true;
            }
        }

        return false;
    }
}
