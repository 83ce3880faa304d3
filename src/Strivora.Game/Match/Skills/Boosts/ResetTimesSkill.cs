using Strivora.Game.Match.Flow;

namespace Strivora.Game.Match.Skills.Boosts;

/// <summary>The reset of cooldowns, with its effect and its sound.</summary>
internal sealed class ResetTimesSkill : ResetTimesSkillBase
{
    public override void SkillUsed()
    {
        if (RunsHere)
            base.SkillUsed();
        MatchEffects.Attach("Effect/ResetTimeEffect", Node)?.DestroyAfter(seconds: 2);
        MatchSound.Play("refresh", volume: 0.4f);
    }
}
