using Strivora.Game.Match.Flow;

namespace Strivora.Game.Match.Skills.Rushes;

/// <summary>The jump, with its trail and its sound.</summary>
internal sealed class JumpSkill : JumpSkillBase
{
    public override void SkillUsed()
    {
        if (RunsHere)
            base.SkillUsed();
        clientPlayer.CreateSpeedEffect();
        MatchSound.PlayAlways("jump", volume: 0.5f);
    }
}
