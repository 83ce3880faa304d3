using Strivora.Game.Match.Flow;
using Strivora.Game.Match.Pitch;
using Strivora.Game.Match.TimedEffects;

namespace Strivora.Game.Match.Skills.Fields;

/// <summary>
/// Stuns and shoves every opponent around the player, immune or not. It acts here also in a hosted match.
/// </summary>
internal abstract class FieldSkill : PlayerSkillView
{
    private const float EffectSeconds = 1;

    protected override bool RunsHere => true;

    /// <param name="radius">How far from the player an opponent is reached.</param>
    /// <param name="outwardForce">The impulse away from the player; negative to pull.</param>
    /// <param name="ballShare">The share of it that a ball gets which an opponent holds.</param>
    protected void Unleash(string effectKey, float radius, float outwardForce, float ballShare)
    {
        foreach (var other in player.match.players)
        {
            if (other.team == player.team || other.DistanceTo(player) > radius)
                continue;

            var impulse = (other.Position - player.Position).Normalised().Planar() * outwardForce;
            other.Auras.AddAura<PlayerStunAura>();
            other.move.mRigidbody.ApplyImpulse(impulse);
            other.ball?.move.mRigidbody.ApplyImpulse(impulse * ballShare);
        }

        MatchEffects.Attach(effectKey, Node)?.DestroyAfter(EffectSeconds);
        player.AttackEffect();
    }
}
