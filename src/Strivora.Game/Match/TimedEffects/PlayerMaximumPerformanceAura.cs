/*
 * Shows the glow wherever the aura exists; the base's stat changes run only where the rules do,
 * under the same test at both ends so that they cancel out.
 */
using Strivora.Game.Match.Flow;

namespace Strivora.Game.Match.TimedEffects;

/// <summary>Maximum performance, with its glow.</summary>
internal sealed class PlayerMaximumPerformanceAura : PlayerMaximumPerformanceAuraBase
{
    private Node? effect;

    protected override void Begin()
    {
        if (RunsHere)
            base.Begin();
        effect = MatchEffects.Attach("Effect/MaximumPerformanceEffect", Node);
    }

    protected override void End()
    {
        if (RunsHere)
            base.End();
        MatchEffects.Release(effect, fadeSeconds: 1);
    }
}
