/*
 * Adds the maximum-performance aura to the player's team mates, plays the sound and starts the
 * cooldown, but only where RunsHere holds.
 */
using Strivora.Game.Match.Bots;
using Strivora.Game.Match.Bots.SkillUses;
using Strivora.Game.Match.Flow;
using Strivora.Game.Match.TimedEffects;

namespace Strivora.Game.Match.Skills.Boosts;

/// <summary>Gives maximum performance to the player's team mates, but not to himself.</summary>
internal sealed class TeamBoostSkill : PlayerSkillView
{
    private readonly TeamBoostSkillInfo info = TeamBoostSkillInfo.Tuning.Current;

    public override float CoolDownTime => info.coolDownTime;

    public override void SkillUsed()
    {
        if (!RunsHere)
            return;

        foreach (var mate in player.TeamMates())
            mate.Auras.AddAura<PlayerMaximumPerformanceAura>();
        MatchSound.PlayAlways("turbo", volume: 0.4f);
        // Starts a cooldown only if none is running, so a running one is not lengthened.
        base.SkillUsed();
    }

    public override BotSkillOption GetBotOption() => new TeamBoostBot(this);

    /// <summary>
    /// Runs as the component is created, so a name given to the skill afterwards replaces this one.
    /// </summary>
    protected override void FillInfo() => skillName = "Team Speed Boost";
}
