using Strivora.Core.Serialization;
using Strivora.Game.Match.Flow;
using Strivora.Game.Match.Players;
using Strivora.Toolkit.Rooms;

namespace Strivora.Game.Match.Skills;

/// <summary>
/// A skill on this device. It tells of each use and, in a hosted match, is used and reset by the game server instead
/// of by its button.
/// </summary>
internal abstract class PlayerSkillView : PlayerSkillBase
{
    protected ClientView? view;

    /// <summary>Raised after each use, once the cooldown has started.</summary>
    public event Action<PlayerSkillBase>? onUsedSkill;

    public Player clientPlayer => (Player)player;

    public override bool Usable => RunsHere && base.Usable;

    /// <summary>Whether the skill's rules run on this device. If not, a use is only shown.</summary>
    protected virtual bool RunsHere => !MatchController.IsHosted;

    public override void SkillUsed()
    {
        base.SkillUsed();
        onUsedSkill?.Invoke(this);
    }

    protected override void OnStart()
    {
        view = this.OpenHostedView(skillName, packet => packet.Read(coolDownTimer));
        view?.OnMessage(OnSkillUsed);
        view?.OnMessage(OnResetTime);
    }

    private void OnSkillUsed(Packet packet)
    {
        SkillUsed();
        if (clientPlayer.IsMinePlayer)
            SetCoolDown();
    }

    private void OnResetTime(Packet packet) => ResetTime();
}
