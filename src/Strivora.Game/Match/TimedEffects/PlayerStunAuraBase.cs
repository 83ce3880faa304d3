using Strivora.Game.Match.Flow;
using Strivora.Game.Match.Players;

namespace Strivora.Game.Match.TimedEffects;

/// <summary>Takes a player's steering away. He can still use skills and take the ball.</summary>
internal abstract class PlayerStunAuraBase : AuraView
{
    protected override int EffectTime { get; } = MatchTables.Row("PlayerStunAura").GetValue("effectTime");

    private PlayerBase player => Node.Get<PlayerBase>();

    protected override void Begin()
    {
        player.Stuns++;
        StartCountDown();
    }

    protected override void End() => player.Stuns--;
}
