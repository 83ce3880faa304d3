using Strivora.Game.Match.Skills;

namespace Strivora.Game.Match.Bots.SkillUses;

/// <summary>Grows when the bot keeps goal and no team mate stands between the ball and the goal.</summary>
internal sealed class SizeUpBot : BotSkillOption
{
    private const int Score = 30;

    public SizeUpBot(PlayerSkillBase skillBase)
        : base(skillBase) => nodes.Add(Check);

    private int Check()
    {
        if (Movement != BotController.MovementOption.BeGoalKeeper)
            return 0;

        var lastMate = Nearest(Mates, myGoalAreaPosition);
        return lastMate?.DistanceTo(myGoalAreaPosition) < Ball.DistanceTo(myGoalAreaPosition) ? 0 : Score;
    }
}
