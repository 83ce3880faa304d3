/*
 * Scores a charge by where the bot stands around the ball's holder, while it presses or keeps
 * goal.
 */
using Strivora.Game.Match.Pitch;
using Strivora.Game.Match.Skills;

namespace Strivora.Game.Match.Bots.SkillUses;

/// <summary>Charges the ball's holder from the side.</summary>
internal sealed class BlowBot : BotSkillOption
{
    private const int Score = 90;
    private const float Reach = 5;
    private const float MinSideAngle = 60;
    private const float MaxSideAngle = 100;

    public BlowBot(PlayerSkillBase skillBase)
        : base(skillBase) => nodes.Add(Check);

    private int Check()
    {
        var isDefending = IsPressing || Movement == BotController.MovementOption.BeGoalKeeper;
        if (!isDefending || Ball.owner is not { } owner || Bot.DistanceTo(owner) > Reach)
            return 0;

        // Measured at the holder: 0 is the ball's side and 180 the far side, so a bot squarely
        // beside him, at 90, qualifies.
        var angle = PitchMath.Angle(Ball.Position - owner.Position, Bot.Position - owner.Position);
        return angle is >= MinSideAngle and <= MaxSideAngle ? Score : 0;
    }
}
