using Strivora.Game.Match.Skills;

namespace Strivora.Game.Match.Bots.SkillUses;

/// <summary>Leaps over a near enemy with the ball, or after a ball in the air.</summary>
internal sealed class JumpBot : BotSkillOption
{
    private const int Score = 100;
    private const int ThreatDistance = 3;
    private const float HighBallReach = 5;

    public JumpBot(PlayerSkillBase skillBase)
        : base(skillBase) => nodes.Add(AvaliableControl);

    private int AvaliableControl()
    {
        if (Ball.InGround)
            return CheckHasBall() && GetNearEnemyCount(ThreatDistance) > 0 ? Score : 0;
        return Bot.DistanceTo(Ball) < HighBallReach ? Score : 0;
    }
}
