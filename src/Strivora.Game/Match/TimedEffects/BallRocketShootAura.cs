/*
 * Shows the rocket's fire from the aura's beginning until its countdown ends or a message on its
 * hosted view cancels it.
 */
using Strivora.Core.Serialization;
using Strivora.Game.Match.Flow;

namespace Strivora.Game.Match.TimedEffects;

/// <summary>The rocket's mark, with its fire.</summary>
internal sealed class BallRocketShootAura : BallRocketShootAuraBase
{
    private Node? particle;

    protected override void OnStart()
    {
        base.OnStart();
        // The base's OnStart opens the view, so this handler can only be added after it.
        view?.OnMessage(OnCancel);
    }

    protected override void Begin() => particle = MatchEffects.Attach("Effect/RocketShootFire", Node);

    protected override void End() => MatchEffects.Release(particle, fadeSeconds: 2);

    private void OnCancel(Packet packet) => Cancel();
}
