using Strivora.Game.Match.Bots;
using Strivora.Game.Match.Bots.SkillUses;
using Strivora.Game.Match.Flow;
using Strivora.Game.Match.TimedEffects;

namespace Strivora.Game.Match.Skills.Boosts;

/// <summary>Raises all the player's stats for a while.</summary>
internal abstract class MaximumPerformanceSkillBase : PlayerSkillView
{
    private readonly SkillInfo info = new(MatchTables.Row("SkillMaximumPerformance"));

    public override float CoolDownTime => info.coolDownTime;

    public override void SkillUsed()
    {
        base.SkillUsed();
        player.Auras.AddAura<PlayerMaximumPerformanceAura>();
    }

    public override BotSkillOption GetBotOption() => new MaximumPerformanceBot(this);
}
