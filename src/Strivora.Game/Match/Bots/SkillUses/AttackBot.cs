/*
 * Combines the current movement, the skill's range and the shared rush test into one score; its 85
 * beats the 80 of a nearest bot's press.
 */
using Strivora.Game.Match.Pitch;
using Strivora.Game.Match.Skills;

namespace Strivora.Game.Match.Bots.SkillUses;

/// <summary>Tackles a ball within the attack's range while pressing.</summary>
internal sealed class AttackBot : BotSkillOption
{
    private const int Score = 85;

    public AttackBot(PlayerSkillBase skillBase)
        : base(skillBase) => nodes.Add(AvaliableControl);

    private int AvaliableControl() =>
        IsPressing && ToBall.Planar().Length() <= skillBase.Range && IsBallWorthARush() ? Score : 0;
}
