namespace Strivora.Game.Match.Skills.Boosts;

/// <summary>The size-up. Its aura does all the showing.</summary>
internal sealed class SizeUpSkill : SizeUpSkillBase
{
    public override void SkillUsed()
    {
        if (RunsHere)
            base.SkillUsed();
    }
}
