using Strivora.Game.Match.Skills.Boosts;
using Strivora.Game.Match.Skills.Fields;
using Strivora.Game.Match.Skills.Rushes;
using Strivora.Game.Match.Skills.Shots;

namespace Strivora.Game.Match.Skills;

/// <summary>
/// The skills by the names that the "Characters" table uses. No name from data ever becomes a type name.
/// </summary>
internal static class SkillCatalogue
{
    private static readonly Dictionary<string, Func<PlayerSkillBase>> Makers = new()
    {
        ["Attack"] = () => new AttackSkill(),
        ["Blow"] = () => new BlowSkill(),
        ["BounceShoot"] = () => new BounceShootSkill(),
        ["Dash"] = () => new DashSkill(),
        ["Jump"] = () => new JumpSkill(),
        ["Magnet"] = () => new MagnetSkill(),
        ["MaximumPerformance"] = () => new MaximumPerformanceSkill(),
        ["Pass"] = () => new PassSkill(),
        ["PlayerSwitch"] = () => new PlayerSwitchSkill(),
        ["PushPulse"] = () => new PushPulseSkill(),
        ["ResetTimes"] = () => new ResetTimesSkill(),
        ["RocketShoot"] = () => new RocketShootSkill(),
        ["Shoot"] = () => new ShootSkill(),
        ["SizeUp"] = () => new SizeUpSkill(),
        ["Stun"] = () => new StunSkill(),
        ["TeamBoost"] = () => new TeamBoostSkill(),
    };

    public static IEnumerable<string> Names => Makers.Keys;

    public static PlayerSkillBase? Create(string skillName) => Makers.GetValueOrDefault(skillName)?.Invoke();
}
