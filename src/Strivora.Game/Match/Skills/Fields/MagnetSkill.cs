/*
 * Passes the magnet's tuned radius and force to the shared Unleash, which stuns and moves the
 * opponents, and then starts the cooldown.
 */
using Strivora.Game.Match.Bots;
using Strivora.Game.Match.Bots.SkillUses;

namespace Strivora.Game.Match.Skills.Fields;

/// <summary>Pulls the near opponents in and stuns them.</summary>
internal sealed class MagnetSkill : FieldSkill
{
    private readonly MagnetSkillInfo info = MagnetSkillInfo.Tuning.Current;

    public override float CoolDownTime => info.coolDownTime;

    public float MagnetRadius => info.magnetRadius;

    public float PullForce => info.pullForce;

    public override void SkillUsed()
    {
        // The minus turns the outward impulse inward: a pull of 12 becomes -12, and a ball that
        // the opponent holds gets 0.3 of it, -3.6.
        Unleash("Effect/MagnetPullEffect", MagnetRadius, -PullForce, ballShare: 0.3f);
        base.SkillUsed();
    }

    public override BotSkillOption GetBotOption() => new MagnetBot(this);

    protected override void FillInfo()
    {
        skillName = "Magnet";
        Log.Info("Magnet skill loaded successfully!");
    }
}
