/*
 * Plays the sound wherever the aura begins, but leaves the growth and its undoing to the device
 * that runs the rules.
 */
using Strivora.Game.Match.Flow;

namespace Strivora.Game.Match.TimedEffects;

/// <summary>The size-up, with its sound.</summary>
internal sealed class PlayerSizeUpAura : PlayerSizeUpAuraBase
{
    protected override void Begin()
    {
        if (RunsHere)
            base.Begin();
        MatchSound.Play("sizeUp", volume: 0.45f);
    }

    protected override void End()
    {
        if (RunsHere)
            base.End();
    }
}
