using Strivora.Game.Match.Bots;
using Strivora.Game.Match.Bots.SkillUses;

namespace Strivora.Game.Match.Skills.Fields;

/// <summary>Throws the near opponents back and stuns them.</summary>
internal sealed class PushPulseSkill()
    : FieldSkill(Info)
{
    public static FieldSkillInfo Info => FieldSkillInfo.Read("SkillPushPulse", new(12000, radius: 5, force: 15));

    public float PulseRadius => info.radius;

    public float PushForce => info.force;

    public override void SkillUsed()
    {
        Unleash("Effect/PushPulseEffect", PushForce, ballShare: 0.5f);
        base.SkillUsed();
    }

    public override BotSkillOption GetBotOption() => new PushPulseBot(this);

    protected override void FillInfo() => Log.Info("PushPulse skill loaded successfully!");
}
