/*
 * Reuses the strike of ShootSkillBase with its own cooldown, force and lift, while the range still
 * comes from the plain shot's table.
 */
using Strivora.Game.Match.Bots;
using Strivora.Game.Match.Bots.SkillUses;
using Strivora.Game.Match.Flow;

namespace Strivora.Game.Match.Skills.Shots;

/// <summary>A lofted shot whose force is the same for every player.</summary>
internal abstract class PassSkillBase : ShootSkillBase
{
    public static new readonly SkillTuning<PassSkillInfo> Tuning =
        new("SkillPass", row => new PassSkillInfo(row), "coolDown", "force", "space");

    private readonly PassSkillInfo info = Tuning.Current;

    public override float CoolDownTime => info.coolDownTime;

    /// <summary>
    /// Leaves out the player's shootPower, which the base would add.
    /// </summary>
    protected override float Force => info.force;

    protected override float Space => info.space;

    public override BotSkillOption GetBotOption() => new PassBot(this);
}
