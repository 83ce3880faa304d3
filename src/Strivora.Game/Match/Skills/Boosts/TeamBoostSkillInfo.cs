using Strivora.Game.Match.Flow;
using Strivora.Game.Match.Players;

namespace Strivora.Game.Match.Skills.Boosts;

/// <summary>
/// The team boost's tuning, read once a session from "SkillTeamBoost", which must hold all three columns. The boost
/// itself gives the maximum-performance aura's own values; the time and the speed here are for showing.
/// </summary>
/// <param name="coolDownTime">In milliseconds.</param>
/// <param name="effectTime">In milliseconds.</param>
/// <param name="moveSpeed">The bonus to the top speed that the table's percentage of the stat's span makes.</param>
internal sealed record TeamBoostSkillInfo(int coolDownTime, int effectTime, float moveSpeed)
{
    private const string MoveSpeed = "moveSpeed";

    /// <summary>Has no fallback: a row that cannot be read throws where the skill is made.</summary>
    public static readonly SkillTuning<TeamBoostSkillInfo> Tuning = new(
        "SkillTeamBoost",
        row => new TeamBoostSkillInfo(
            row.GetValue("coolDown"),
            row.GetValue("effectTime"),
            PlayerBase.CalculateStats(MoveSpeed, row.GetValue(MoveSpeed), onlyDiff: true)),
        "coolDown",
        "effectTime",
        MoveSpeed);
}
