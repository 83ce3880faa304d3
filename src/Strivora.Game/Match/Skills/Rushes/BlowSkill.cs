using Strivora.Game.Match.Flow;
using Strivora.Game.Match.Players;

namespace Strivora.Game.Match.Skills.Rushes;

/// <summary>The blow, with its trail and its thump.</summary>
internal sealed class BlowSkill() : BlowSkillBase(new BlowSkillInfo(MatchTables.Row("SkillBlow")))
{
    public override void SkillUsed()
    {
        if (RunsHere)
            base.SkillUsed();
        clientPlayer.CreateSpeedEffect();
    }

    protected override void OnHit(PlayerBase victim)
    {
        base.OnHit(victim);
        MatchSound.PlayAlways("punch", volume: 0.4f);
    }
}
