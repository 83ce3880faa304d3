namespace Strivora.Game.Match.Skills.Shots;

/// <summary>The pass, with its sound and its kick.</summary>
internal sealed class PassSkill : PassSkillBase
{
    public override void SkillUsed()
    {
        if (RunsHere)
            base.SkillUsed();
        clientPlayer.ShowKick(volume: 0.4f);
    }
}
