/*
 * Passes the pulse's tuned radius and force to the shared Unleash, which stuns and moves the
 * opponents, and then starts the cooldown.
 */
using Strivora.Game.Match.Bots;
using Strivora.Game.Match.Bots.SkillUses;

namespace Strivora.Game.Match.Skills.Fields;

/// <summary>Throws the near opponents back and stuns them.</summary>
internal sealed class PushPulseSkill : FieldSkill
{
    private readonly PushPulseSkillInfo info = PushPulseSkillInfo.Tuning.Current;

    public override float CoolDownTime => info.coolDownTime;

    public float PulseRadius => info.pulseRadius;

    public float PushForce => info.pushForce;

    public override void SkillUsed()
    {
        // A positive force points away from the player: with 15, a ball that an opponent holds
        // gets half of it, 7.5, besides the opponent's own impulse.
        Unleash("Effect/PushPulseEffect", PulseRadius, PushForce, ballShare: 0.5f);
        base.SkillUsed();
    }

    public override BotSkillOption GetBotOption() => new PushPulseBot(this);

    protected override void FillInfo()
    {
        skillName = "PushPulse";
        Log.Info("PushPulse skill loaded successfully!");
    }
}
