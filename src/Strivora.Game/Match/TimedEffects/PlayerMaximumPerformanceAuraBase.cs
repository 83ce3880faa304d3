/*
 * Adds fixed bonuses to four stats of the player on the same node when the aura begins, and takes
 * the same amounts off at its end. The amounts are read once for each aura, so both steps match
 * and overlapping auras simply add up.
 */
using Strivora.Core.Database;
using Strivora.Game.Match.Flow;
using Strivora.Game.Match.Players;

namespace Strivora.Game.Match.TimedEffects;

/// <summary>Raises a player's ball control, shot, speed and steering.</summary>
internal abstract class PlayerMaximumPerformanceAuraBase : AuraView
{
    private readonly PlayerMaximumPerformanceAuraInfo info = new(MatchTables.Row("PlayerMaximumPerformanceAura"));

    protected override int EffectTime => info.effectTime;

    protected override void Begin()
    {
        StartCountDown();
        Boost(1);
    }

    protected override void End() => Boost(-1);

    /// <summary>
    /// Called with 1 and then with -1. A stat added here must use the sign too, or the player keeps
    /// its bonus after the aura.
    /// </summary>
    private void Boost(int sign)
    {
        var player = Node.Get<PlayerBase>();
        player.ballControll += sign * info.ballControll;
        player.shootPower += sign * info.shootPower;
        player.maxSpeed += sign * info.moveSpeed;
        player.maneuverForce += sign * info.maneuverForce;
    }

    /// <summary>The table gives the three stats as percentages of their spans.</summary>
    private sealed class PlayerMaximumPerformanceAuraInfo(Row row)
    {
        public readonly int effectTime = row.GetValue("effectTime");
        public readonly float ballControll = Bonus(row, "ballControll");
        public readonly float shootPower = Bonus(row, "shootPower");
        public readonly float moveSpeed = Bonus(row, "moveSpeed");
        /// <summary>
        /// Added just as the table gives it, without the conversion from a percentage.
        /// </summary>
        public readonly float maneuverForce = row.GetValue("maneuverForce");

        private static float Bonus(Row row, string stat) =>
            PlayerBase.CalculateStats(stat, row.GetValue(stat), onlyDiff: true);
    }
}
