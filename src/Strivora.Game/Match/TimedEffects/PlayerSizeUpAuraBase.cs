/*
 * Raises the player's immunity, shot power and target scale through Grow when the aura begins, and
 * lowers them by the same amounts at its end.
 */
using Strivora.Core.Database;
using Strivora.Game.Match.Flow;
using Strivora.Game.Match.Players;

namespace Strivora.Game.Match.TimedEffects;

/// <summary>Makes a player bigger, proof against blows, and his shots harder.</summary>
internal abstract class PlayerSizeUpAuraBase : AuraView
{
    private readonly PlayerSizeUpAuraInfo info = new(MatchTables.Row("PlayerSizeUpAura"));

    protected override int EffectTime => info.effectTime;

    protected override void Begin()
    {
        StartCountDown();
        Grow(1);
    }

    protected override void End() => Grow(-1);

    private void Grow(int sign)
    {
        var player = Node.Get<PlayerBase>();
        // A count and not a flag, so one aura's end leaves the share of another in place.
        player.Immunity += sign;
        player.shootPower += sign * info.shootPower;
        // The same amount goes on all three axes: a size of 0.5 adds 0.5 to each, and the end
        // takes it off.
        Node.GetOrAttach<ScaleSync>().TargetScale += new Vector3(sign * info.size);
    }

    private sealed class PlayerSizeUpAuraInfo(Row row)
    {
        public readonly int effectTime = row.GetValue("effectTime");
        public readonly float size = row.GetValue("size");
        public readonly int shootPower = row.GetValue("shootPower");
    }
}
