namespace Strivora.Game.Match.Skills.Shots;

/// <summary>The plain shot, with its sound and its kick.</summary>
internal sealed class ShootSkill : ShootSkillBase
{
    public override void SkillUsed()
    {
        if (RunsHere)
            base.SkillUsed();
        clientPlayer.ShowKick(volume: 0.4f);
    }
}
