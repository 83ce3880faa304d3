using Strivora.Game.Match.Bots;
using Strivora.Game.Match.Bots.SkillUses;
using Strivora.Game.Match.Flow;

namespace Strivora.Game.Match.Skills.Shots;

/// <summary>A lofted shot whose force is the same for every player.</summary>
internal abstract class PassSkillBase : ShootSkillBase
{
    private readonly PassSkillInfo info = new(MatchTables.Row("SkillPass"));

    public override float CoolDownTime => info.coolDownTime;

    protected override float Force => info.force;

    protected override float Space => info.space;

    public override BotSkillOption GetBotOption() => new PassBot(this);
}
