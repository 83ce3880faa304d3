/*
 * Shows the bouncing ball with sparks wherever the aura exists, but lets the base's countdown and
 * push run only where the match's rules run, so in a hosted match contacts change nothing here.
 */
using Strivora.Engine.Physics;
using Strivora.Game.Match.Flow;

namespace Strivora.Game.Match.TimedEffects;

/// <summary>The bouncing ball, with its sparks.</summary>
internal sealed class BallBounceShootAura : BallBounceShootAuraBase
{
    private Node? particle;

    public override void OnContactBegin(in Contact contact)
    {
        if (RunsHere)
            base.OnContactBegin(contact);
    }

    protected override void Begin()
    {
        if (RunsHere)
            base.Begin();
        particle = MatchEffects.Attach("Effect/BallBounceEffect", Node);
    }

    protected override void End() => particle?.DestroyAfter(seconds: 1);
}
