/*
 * Picks the nearest opponent in range when Usable is read, then lets the dash base steer towards
 * that target in each physics step. OnContactStay turns the first touch of an opponent into the
 * one hit of a dash, and EndEffect readies the next. SkillUsed does no search of its own and
 * relies on the target that the last read of Usable left.
 */
using Strivora.Engine.Physics;
using Strivora.Game.Match.Bots;
using Strivora.Game.Match.Bots.SkillUses;
using Strivora.Game.Match.Players;
using Strivora.Game.Match.TimedEffects;

namespace Strivora.Game.Match.Skills.Rushes;

/// <summary>
/// A dash that homes in on a near opponent. The first opponent it runs into is stunned and drops the ball.
/// </summary>
internal abstract class BlowSkillBase(BlowSkillInfo info) : DashSkillBase(info), IContactListener
{
    private const double StealLockAfterHit = 200;

    private PlayerBase? targetPlayer;
    private bool isHit;

    public override float Range => info.range;

    // The search comes last: it would drop the target of a running dash.
    public override bool Usable => base.Usable && GetAvailablePlayer() is not null;

    protected override Vector3 Direction =>
        targetPlayer is null ? Vector3.Zero : targetPlayer.Position - player.Position;

    public override BotSkillOption GetBotOption() => new BlowBot(this);

    public void OnContactStay(in Contact contact)
    {
        if (!enableDashEffect || isHit)
            return;
        if (contact.Other.Node.Find<PlayerBase>() is not { } other || other.team == player.team)
            return;

        // Homing moves to whoever was hit, even if the search had chosen somebody else.
        targetPlayer = other;
        OnHit(other);
        // An immune victim uses up the hit as well.
        isHit = true;
    }

    protected virtual void OnHit(PlayerBase victim)
    {
        if (victim.Immunity > 0)
            return;

        victim.BreakBall(StealLockAfterHit);
        victim.AttackEffect();
        victim.Auras.AddAura<PlayerStunAura>();
    }

    protected override void EndEffect()
    {
        base.EndEffect();
        isHit = false;
    }

    private PlayerBase? GetAvailablePlayer()
    {
        targetPlayer = null;
        // The reach shrinks with each match: with a range of 5 and opponents at 4, 6 and 3, it
        // goes to 4, refuses 6, then goes to 3, so the nearest wins.
        var reach = Range;
        foreach (var other in player.match.players)
        {
            if (other.team != player.team && player.IsRange(other, reach, out var distance))
                (targetPlayer, reach) = (other, distance);
        }

        return targetPlayer;
    }
}
