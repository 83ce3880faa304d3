/*
 * Scores a flat 30 from the bot's current movement alone, wherever the ball and the enemies are,
 * once the skill has cooled down.
 */
using Strivora.Game.Match.Skills;

namespace Strivora.Game.Match.Bots.SkillUses;

/// <summary>Speeds up while chasing or carrying the ball.</summary>
internal sealed class MaximumPerformanceBot : BotSkillOption
{
    private const int Score = 30;

    public MaximumPerformanceBot(PlayerSkillBase skillBase)
        : base(skillBase) => nodes.Add(Check);

    private int Check() => IsPressing || Movement == BotController.MovementOption.GoForward ? Score : 0;
}
