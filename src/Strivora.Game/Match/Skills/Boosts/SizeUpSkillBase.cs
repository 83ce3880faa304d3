/*
 * Takes the cooldown from the skill's table and, on use, starts it and leaves the change of the
 * player to an aura.
 */
using Strivora.Game.Match.Bots;
using Strivora.Game.Match.Bots.SkillUses;
using Strivora.Game.Match.Flow;
using Strivora.Game.Match.TimedEffects;

namespace Strivora.Game.Match.Skills.Boosts;

/// <summary>Makes the player bigger, stronger and proof against blows for a while.</summary>
internal abstract class SizeUpSkillBase : PlayerSkillView
{
    public static readonly SkillTuning<SkillInfo> Tuning =
        new("SkillSizeUp", row => new SkillInfo(row), "coolDown");

    /// <summary>
    /// Taken once for each instance, so a skill keeps the same tuning for as long as it lives.
    /// </summary>
    private readonly SkillInfo info = Tuning.Current;

    public override float CoolDownTime => info.coolDownTime;

    public override void SkillUsed()
    {
        base.SkillUsed();
        player.Auras.AddAura<PlayerSizeUpAura>();
    }

    public override BotSkillOption GetBotOption() => new SizeUpBot(this);
}
