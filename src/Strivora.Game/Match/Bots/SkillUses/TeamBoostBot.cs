using Strivora.Game.Match.Skills;

namespace Strivora.Game.Match.Bots.SkillUses;

/// <summary>Boosts the team whenever the skill is ready.</summary>
internal sealed class TeamBoostBot : BotSkillOption
{
    private const int Score = 85;

    public TeamBoostBot(PlayerSkillBase skillBase)
        : base(skillBase) => nodes.Add(CheckSkillReady);

    private int CheckSkillReady() => skillBase.IsCoolDown ? 0 : Score;
}
