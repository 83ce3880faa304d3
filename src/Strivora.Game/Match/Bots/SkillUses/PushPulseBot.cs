using Strivora.Game.Match.Skills;

namespace Strivora.Game.Match.Bots.SkillUses;

/// <summary>Clears the space around the ball: a shove for everybody near, on top of the skill's own pulse.</summary>
internal sealed class PushPulseBot : BotSkillOption
{
    private const int Score = 100;
    private const float PulseRadius = 5;
    private const float PushForce = 15;

    public PushPulseBot(PlayerSkillBase skillBase)
        : base(skillBase) => nodes.Add(Check);

    public override void Do()
    {
        ApplyPushPulse();
        base.Do();
    }

    private int Check() => CheckHasBall() ? Score : 0;

    private void ApplyPushPulse()
    {
        foreach (var player in Bot.match.players)
        {
            if (player != Bot && player.DistanceTo(Bot) <= PulseRadius)
                player.move.mRigidbody.ApplyImpulse((player.Position - Bot.Position).Normalised() * PushForce);
        }
    }
}
