using Strivora.Game.Match.Bots;
using Strivora.Game.Match.Bots.SkillUses;

namespace Strivora.Game.Match.Skills.Fields;

/// <summary>Pulls the near opponents in and stuns them.</summary>
internal sealed class MagnetSkill() : FieldSkill(Info)
{
    public static FieldSkillInfo Info => FieldSkillInfo.Read("SkillMagnet", new(15000, radius: 6, force: 12));

    public float MagnetRadius => info.radius;

    public float PullForce => info.force;

    public override void SkillUsed()
    {
        Unleash("Effect/MagnetPullEffect", -PullForce, ballShare: 0.3f);
        base.SkillUsed();
    }

    public override BotSkillOption GetBotOption() => new MagnetBot(this);

    protected override void FillInfo() => Log.Info("Magnet skill loaded successfully!");
}
