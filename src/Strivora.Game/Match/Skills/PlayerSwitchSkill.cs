using Strivora.Game.Match.Balls;
using Strivora.Game.Match.Cameras;
using Strivora.Game.Match.Flow;
using Strivora.Game.Match.Players;

namespace Strivora.Game.Match.Skills;

/// <summary>Hands the user's control to the bot of his team that is nearest to the ball.</summary>
internal sealed class PlayerSwitchSkill : PlayerSkillView
{
    private const float FarSwitchDistance = 20;
    private const float FarSwitchGlide = 3;
    private const float NearSwitchGlide = 2;

    public override float CoolDownTime { get; } = PlayerSwitchSkillInfo.Tuning.Current.coolDownTime;

    protected override bool RunsHere => true;

    /// <summary>The cooldown starts even when there is nobody to switch to.</summary>
    public override void SkillUsed()
    {
        SmoothSwitchTo(FindTarget());
        base.SkillUsed();
    }

    /// <summary>Hands control over, and lets the camera glide there gently.</summary>
    public void SmoothSwitchTo(Player? targetPlayer)
    {
        if (targetPlayer is null || targetPlayer == Player.current)
            return;

        var glide = targetPlayer.DistanceTo(Player.current ?? player) > FarSwitchDistance
            ? FarSwitchGlide
            : NearSwitchGlide;
        GameCamera.GlideSlowly(glide);
        targetPlayer.SetCurrent();
    }

    /// <summary>Hands control over without the glide, the cooldown or the event.</summary>
    public void AutoSwitch() => FindTarget()?.SetCurrent();

    private Player? FindTarget() =>
        Ball.current is { } ball
            ? player.TeamMates().OfType<Player>().Where(mate => mate.IsBot).MinBy(ball.DistanceTo)
            : null;
}
