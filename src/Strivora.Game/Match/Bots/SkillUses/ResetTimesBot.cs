using Strivora.Core.Timing;
using Strivora.Game.Match.Skills;
using Strivora.Game.Match.Skills.Shots;

namespace Strivora.Game.Match.Bots.SkillUses;

/// <summary>Resets the cooldowns when a skill other than the plain shot has half of its wait still ahead.</summary>
internal sealed class ResetTimesBot : BotSkillOption
{
    private const int Score = 20;

    public ResetTimesBot(PlayerSkillBase skillBase)
        : base(skillBase) => nodes.Add(Check);

    private int Check()
    {
        foreach (var skill in Bot.skillController.skills)
        {
            if (skill == skillBase || skill is ShootSkill || !skill.IsCoolDown)
                continue;
            if (skill.coolDownTimer.GetRemaining(TimeType.Milisecond) >= skill.CalculatedCoolDownTime / 2)
                return Score;
        }

        return 0;
    }
}
