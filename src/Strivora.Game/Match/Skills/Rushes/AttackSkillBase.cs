using Strivora.Engine.Physics;
using Strivora.Game.Match.Balls;
using Strivora.Game.Match.Bots;
using Strivora.Game.Match.Bots.SkillUses;
using Strivora.Game.Match.Pitch;

namespace Strivora.Game.Match.Skills.Rushes;

/// <summary>A dash that homes in on a near ball and stops it dead on touching it.</summary>
internal abstract class AttackSkillBase(AtackSkillInfo info) : DashSkillBase(info), IContactListener
{
    private BallBase? targetBall;

    public override float Range => info.range;

    // The search comes last: it would drop the target of a running dash.
    public override bool Usable => base.Usable && player.ball is null && GetAvailableBall() is not null;

    public override JoystickTypes JoystickType => JoystickTypes.none;

    protected override Vector3 Direction => targetBall is null ? Vector3.Zero : targetBall.Position - player.Position;

    public override BotSkillOption GetBotOption() => new AttackBot(this);

    public void OnContactBegin(in Contact contact)
    {
        if (!enableDashEffect || contact.Other.Node.Tag != PitchTags.Ball)
            return;

        contact.Other.Node.Get<BallBase>().move.ResetVelocity();
        EndEffect();
    }

    private BallBase? GetAvailableBall()
    {
        var nearest = player.match.GetNearestBall(Node);
        return targetBall = nearest is not null && player.IsRange(nearest, Range, out _) ? nearest : null;
    }
}
