/*
 * Ends the running cooldowns of the player's other skills at the price of its own, and counts as
 * usable only while there is one to end.
 */
using Strivora.Game.Match.Bots;
using Strivora.Game.Match.Bots.SkillUses;
using Strivora.Game.Match.Flow;

namespace Strivora.Game.Match.Skills.Boosts;

/// <summary>Ends the cooldowns of the player's other skills.</summary>
internal abstract class ResetTimesSkillBase : PlayerSkillView
{
    public static readonly SkillTuning<SkillInfo> Tuning =
        new("SkillResetTimes", row => new SkillInfo(row), "coolDown");

    private readonly SkillInfo info = Tuning.Current;

    public override bool Usable => base.Usable && CoolingSkills.Any();

    public override float CoolDownTime => info.coolDownTime;

    /// <summary>
    /// Runs anew at each use, so it sees the cooldowns as they stand. Leaving out this skill keeps
    /// the cooldown that SkillUsed starts just before the loop.
    /// </summary>
    private IEnumerable<PlayerSkillBase> CoolingSkills =>
        player.skillController.skills.Where(skill => skill != this && skill.IsCoolDown);

    public override void SkillUsed()
    {
        base.SkillUsed();
        foreach (var skill in CoolingSkills)
            skill.ResetTime();
    }

    public override BotSkillOption GetBotOption() => new ResetTimesBot(this);
}
