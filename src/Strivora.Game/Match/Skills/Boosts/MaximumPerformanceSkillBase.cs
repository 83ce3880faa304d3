/*
 * Takes the skill's cooldown from its table and, on use, starts it and adds to the player the aura
 * that carries the boost.
 */
using Strivora.Game.Match.Bots;
using Strivora.Game.Match.Bots.SkillUses;
using Strivora.Game.Match.Flow;
using Strivora.Game.Match.TimedEffects;

namespace Strivora.Game.Match.Skills.Boosts;

/// <summary>Raises all the player's stats for a while.</summary>
internal abstract class MaximumPerformanceSkillBase : PlayerSkillView
{
    public static readonly SkillTuning<SkillInfo> Tuning =
        new("SkillMaximumPerformance", row => new SkillInfo(row), "coolDown");

    private readonly SkillInfo info = Tuning.Current;

    public override float CoolDownTime => info.coolDownTime;

    public override void SkillUsed()
    {
        // The base starts a cooldown only when none is running; the aura is added in both cases.
        base.SkillUsed();
        player.Auras.AddAura<PlayerMaximumPerformanceAura>();
    }

    public override BotSkillOption GetBotOption() => new MaximumPerformanceBot(this);
}
