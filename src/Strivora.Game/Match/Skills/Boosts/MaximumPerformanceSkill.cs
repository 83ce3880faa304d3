/*
 * Starts the cooldown and the aura through the base only where RunsHere holds, but plays the sound
 * either way.
 */
using Strivora.Game.Match.Flow;

namespace Strivora.Game.Match.Skills.Boosts;

/// <summary>Maximum performance, with its sound.</summary>
internal sealed class MaximumPerformanceSkill : MaximumPerformanceSkillBase
{
    public override void SkillUsed()
    {
        if (RunsHere)
            base.SkillUsed();
        MatchSound.PlayAlways("turbo", volume: 0.4f);
    }
}
