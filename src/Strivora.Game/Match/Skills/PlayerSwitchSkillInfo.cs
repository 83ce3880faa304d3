using Strivora.Game.Match.Flow;

namespace Strivora.Game.Match.Skills;

/// <summary>The player switch's tuning, read once a session from "SkillPlayerSwitch".</summary>
/// <param name="coolDownTime">In milliseconds.</param>
internal sealed record PlayerSwitchSkillInfo(int coolDownTime)
{
    /// <summary>A row that cannot be read gives this value.</summary>
    public static readonly SkillTuning<PlayerSwitchSkillInfo> Tuning = new(
        "SkillPlayerSwitch", row => new PlayerSwitchSkillInfo(row.GetValue<int>("coolDown")), "coolDown")
    {
        Fallback = new(5000),
    };
}
