using Strivora.Game.Match.Flow;

namespace Strivora.Game.Match.TimedEffects;

/// <summary>
/// Marks the ball from the start of a rocket's charge until a while after the shot. It moves nothing.
/// </summary>
internal abstract class BallRocketShootAuraBase : AuraView
{
    protected override int EffectTime { get; } = MatchTables.Row("BallRocketShootAura").GetValue("effectTime");

    /// <summary>The shot is away: only now does the mark's time start to run.</summary>
    public void FillingCompleted() => StartCountDown();

    public void Cancel() => Finish();
}
