/*
 * Reuses the input and strike detection of ShootSkillBase and marks each struck ball with an aura.
 * Only the cooldown comes from this skill's own table.
 */
using Strivora.Game.Match.Balls;
using Strivora.Game.Match.Bots;
using Strivora.Game.Match.Bots.SkillUses;
using Strivora.Game.Match.Flow;
using Strivora.Game.Match.TimedEffects;

namespace Strivora.Game.Match.Skills.Shots;

/// <summary>A shot after which the ball keeps its pace off every wall for a while.</summary>
internal abstract class BounceShootSkillBase : ShootSkillBase
{
    /// <summary>
    /// Hides the base's tuning without replacing it: force and range still come from "SkillShoot".
    /// </summary>
    public static new readonly SkillTuning<SkillInfo> Tuning =
        new("SkillBounceShoot", row => new SkillInfo(row), "coolDown");

    private readonly SkillInfo info = Tuning.Current;

    public override float CoolDownTime => info.coolDownTime;

    public override BotSkillOption GetBotOption() => new BounceShootBot(this);

    protected override void Shoot(BallBase ball)
    {
        base.Shoot(ball);
        ball.Auras.AddAura<BallBounceShootAura>();
    }
}
