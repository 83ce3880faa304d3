using Strivora.Game.Match.Flow;

namespace Strivora.Game.Match.Skills;

/// <summary>The player switch's tuning, read once a session from "SkillPlayerSwitch".</summary>
/// <param name="coolDownTime">In milliseconds.</param>
internal sealed record PlayerSwitchSkillInfo(int coolDownTime)
{
    /// <summary>What a table that cannot be read gives.</summary>
    public static readonly PlayerSwitchSkillInfo Fallback = new(5000);

    private static readonly Global<PlayerSwitchSkillInfo?> read = new(() => null);

    public static PlayerSwitchSkillInfo Current => read.Value ??= MatchTables.ReadOr(
        "SkillPlayerSwitch", row => new PlayerSwitchSkillInfo(row.GetValue<int>("coolDown")), Fallback);
}
