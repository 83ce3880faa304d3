using Strivora.Game.Match.Skills.Boosts;
using Strivora.Game.Match.Skills.Fields;
using Strivora.Game.Match.Skills.Rushes;
using Strivora.Game.Match.Skills.Shots;

namespace Strivora.Game.Match.Skills;

/// <summary>
/// The skills by the names that the "Characters" table uses, with the tables that tune them. No name from data ever
/// becomes a type name.
/// </summary>
internal static class SkillCatalogue
{
    private static readonly Dictionary<string, (Func<PlayerSkillBase> Make, ISkillTuning? Tuning)> Skills = new()
    {
        ["Attack"] = (() => new AttackSkill(), AttackSkill.Tuning),
        ["Blow"] = (() => new BlowSkill(), BlowSkill.Tuning),
        ["BounceShoot"] = (() => new BounceShootSkill(), BounceShootSkillBase.Tuning),
        ["Dash"] = (() => new DashSkill(), DashSkill.Tuning),
        ["Jump"] = (() => new JumpSkill(), JumpSkillBase.Tuning),
        ["Magnet"] = (() => new MagnetSkill(), MagnetSkillInfo.Tuning),
        ["MaximumPerformance"] = (() => new MaximumPerformanceSkill(), MaximumPerformanceSkillBase.Tuning),
        ["Pass"] = (() => new PassSkill(), PassSkillBase.Tuning),
        ["PlayerSwitch"] = (() => new PlayerSwitchSkill(), PlayerSwitchSkillInfo.Tuning),
        ["PushPulse"] = (() => new PushPulseSkill(), PushPulseSkillInfo.Tuning),
        ["ResetTimes"] = (() => new ResetTimesSkill(), ResetTimesSkillBase.Tuning),
        ["RocketShoot"] = (() => new RocketShootSkill(), RocketShootSkillBase.Tuning),
        ["Shoot"] = (() => new ShootSkill(), ShootSkillBase.Tuning),
        ["SizeUp"] = (() => new SizeUpSkill(), SizeUpSkillBase.Tuning),
        ["Stun"] = (() => new StunSkill(), null),
        ["TeamBoost"] = (() => new TeamBoostSkill(), TeamBoostSkillInfo.Tuning),
    };

    public static IEnumerable<string> Names => Skills.Keys;

    public static PlayerSkillBase? Create(string skillName) =>
        Skills.TryGetValue(skillName, out var skill) ? skill.Make() : null;

    /// <summary>The table and the columns that the skill reads; none for a skill without a table.</summary>
    public static ISkillTuning? TuningOf(string skillName) => Skills.GetValueOrDefault(skillName).Tuning;
}
