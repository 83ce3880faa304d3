using Strivora.Core.Timing;
using Strivora.Game.Match.Bots;
using Strivora.Game.Match.Bots.SkillUses;
using Strivora.Game.Match.Flow;
using Strivora.Game.Match.TimedEffects;

namespace Strivora.Game.Match.Skills.Shots;

/// <summary>
/// A shot whose force grows while the button is held. A cancel or the loss of the ball drops the charge.
/// </summary>
internal abstract class RocketShootSkillBase : PlayerSkillView
{
    public static readonly SkillTuning<RocketShootSkillInfo> Tuning = new(
        "SkillRocketShoot",
        row => new RocketShootSkillInfo(row),
        "coolDown",
        "slow",
        "fillTime",
        "minForce",
        "maxForce");

    private readonly RocketShootSkillInfo info = Tuning.Current;

    /// <summary>The mark that the current charge has put on the ball.</summary>
    private BallRocketShootAuraBase? aura;

    private double beginTime;

    /// <summary>Whether a charge is running.</summary>
    public bool isFilled { get; private set; }

    /// <summary>How full the charge is, from 0 to 1.</summary>
    public float Progress => (float)Math.Min(TimerPro.timeMiliseconds - beginTime, FillTime) / FillTime;

    public override bool Usable => player.ball is not null && base.Usable;

    public override bool IsCancel => base.IsCancel || player.ball is null;

    public override float CoolDownTime => info.coolDownTime;

    public override JoystickTypes JoystickType => JoystickTypes.ball;

    private int FillTime => info.fillTime;

    private float Force => float.Lerp(info.minForce, info.maxForce, Progress);

    public override void SkillUsed()
    {
        aura?.FillingCompleted();
        player.ball?.Shoot(player, player.Position - player.ball.Position, Force, space: 0);
        base.SkillUsed();
    }

    public override BotSkillOption GetBotOption() => new RocketShootBot(this);

    protected override void UpdateInputControl()
    {
        if (player.inputs.GetButtonDown(ButtonType) && Usable)
        {
            // A release in mid-jump has left its charge running, and that mark would burn for good.
            if (isFilled)
                FillingEnded(isCancel: true);
            AddedAura();
            FillingStarded();
        }

        if (isFilled && IsReleased && Usable)
        {
            SkillUsed();
            FillingEnded(isCancel: false);
        }

        if (isFilled && IsCancel)
            FillingEnded(isCancel: true);
    }

    protected virtual void FillingStarded()
    {
        isFilled = true;
        beginTime = TimerPro.timeMiliseconds;
    }

    protected virtual void FillingEnded(bool isCancel)
    {
        isFilled = false;
        if (isCancel)
            aura.OrNull()?.Cancel();
    }

    private void AddedAura() => aura = player.ball?.Auras.AddAura<BallRocketShootAura>();
}
