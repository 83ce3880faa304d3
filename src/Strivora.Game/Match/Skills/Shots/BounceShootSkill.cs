namespace Strivora.Game.Match.Skills.Shots;

/// <summary>The bounce shot, with its sound and its kick.</summary>
internal sealed class BounceShootSkill : BounceShootSkillBase
{
    public override void SkillUsed()
    {
        if (RunsHere)
            base.SkillUsed();
        clientPlayer.ShowKick(volume: 0.5f);
    }
}
