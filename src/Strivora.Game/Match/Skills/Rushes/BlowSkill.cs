/*
 * Binds the homing dash of BlowSkillBase to its tuning table, with a trail on each use and a punch
 * sound on each hit.
 */
using Strivora.Game.Match.Flow;
using Strivora.Game.Match.Players;

namespace Strivora.Game.Match.Skills.Rushes;

/// <summary>The blow, with its trail and its thump.</summary>
internal sealed class BlowSkill() : BlowSkillBase(Tuning.Current)
{
    public static readonly SkillTuning<BlowSkillInfo> Tuning = new(
        "SkillBlow",
        row => new BlowSkillInfo(row),
        "coolDown",
        "range",
        "force",
        "effectTime",
        "maxVelocityDelta",
        "pushEffectTime",
        "pushForce");

    public override void SkillUsed()
    {
        if (RunsHere)
            base.SkillUsed();
        clientPlayer.CreateSpeedEffect();
    }

    protected override void OnHit(PlayerBase victim)
    {
        // The base returns early for an immune victim, but the sound still plays.
        base.OnHit(victim);
        MatchSound.PlayAlways("punch", volume: 0.4f);
    }
}
