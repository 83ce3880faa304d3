using Strivora.Game.Match.Balls;
using Strivora.Game.Match.Bots;
using Strivora.Game.Match.Bots.SkillUses;
using Strivora.Game.Match.Flow;

namespace Strivora.Game.Match.Skills.Shots;

/// <summary>
/// Strikes the ball away from the player. Its holder shoots on releasing the button; anybody else, by keeping the
/// button down until a ball comes within reach.
/// </summary>
internal abstract class ShootSkillBase : PlayerSkillView
{
    /// <summary>The gap between the surfaces within which a ball can be struck.</summary>
    private const float Reach = 0.15f;

    public static readonly SkillTuning<ShootSkillInfo> Tuning =
        new("SkillShoot", row => new ShootSkillInfo(row), "coolDown", "range", "force");

    private readonly ShootSkillInfo info = Tuning.Current;

    public override float Range => info.range;

    public override bool IsCancel => base.IsCancel || player.ball is null;

    public override float CoolDownTime => info.coolDownTime;

    public override JoystickTypes JoystickType => JoystickTypes.ball;

    protected virtual float Force => info.force + player.shootPower;

    /// <summary>The lift, as a share of the force.</summary>
    protected virtual float Space => 0;

    public override BotSkillOption GetBotOption() => new ShootBot(this);

    protected override void UpdateInputControl()
    {
        var wantsToShoot = player.ball is null ? player.inputs.GetButton(ButtonType) : IsReleased;
        if (wantsToShoot && Usable)
            ShootDetect();
    }

    protected virtual void Shoot(BallBase ball) => ball.Shoot(player, player.Position - ball.Position, Force, Space);

    private void ShootDetect()
    {
        var hasStruck = false;
        foreach (var ball in player.match.balls)
        {
            if (!ball.Available(player, Reach))
                continue;

            Shoot(ball);
            hasStruck = true;
        }

        if (hasStruck)
            SkillUsed();
    }
}
