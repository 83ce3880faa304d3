using Strivora.Core.Database;
using Strivora.Engine.Physics;
using Strivora.Game.Match.Balls;
using Strivora.Game.Match.Flow;
using Strivora.Game.Match.Pitch;

namespace Strivora.Game.Match.TimedEffects;

/// <summary>Sends the ball off whatever it hits with a fixed, flat push, until somebody takes it.</summary>
internal abstract class BallBounceShootAuraBase : AuraView, IContactListener
{
    private readonly BallBounceShootAuraInfo info = new(MatchTables.Row("BallBounceShootAura"));

    /// <summary>The ball's course as of the last frame; by the time a hit is heard, it has already rebounded.</summary>
    private Vector3 lastVelocity;

    protected override int EffectTime => info.effectTime;

    private BallBase ball => field ??= Node.Get<BallBase>();

    public virtual void OnContactBegin(in Contact contact)
    {
        if (ball.owner is not null)
            return;

        ball.move.ResetVelocity();
        ball.move.mRigidbody.ApplyForce(
            Vector3.Reflect(lastVelocity.Normalised(), contact.Normal).Planar() * info.bounceForce);
    }

    protected override void Begin() => StartCountDown();

    protected override void OnFrame()
    {
        base.OnFrame();
        lastVelocity = ball.move.mRigidbody.Velocity;
        if (ball.owner is not null)
            Finish();
    }

    private sealed class BallBounceShootAuraInfo(Row row)
    {
        public readonly int effectTime = row.GetValue("effectTime");
        public readonly int bounceForce = row.GetValue("bounceForce");
    }
}
