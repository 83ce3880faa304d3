/*
 * Picks a target volume from the first ball's place and owner, then eases the sound towards it
 * frame by frame, so that the roar does not jump. The target is 0 for a loose ball, in the owner's
 * own half or without goals.
 */
using Strivora.Engine.Audio;
using Strivora.Game.Match.Flow;
using Strivora.Game.Preferences;
using Strivora.Model.Matches;

namespace Strivora.Game.Match.Visuals.Stadium;

/// <summary>Swells the crowd as the ball's holder nears the goal that he attacks.</summary>
internal sealed class PressSound : Component
{
    private const float Loudest = 0.5f;
    private const float SwellRate = 2;

    public required SoundSource audioSource;

    private float targetVolume;

    protected override void OnFrame()
    {
        if (MatchController.current is not { } match || !Settings.FanSoundEffect)
            return;

        if (match.balls is [{ owner: var owner } ball, ..])
        {
            var isAttack = match.enableGoal && owner is not null
                && (owner.team == TeamType.Blue ? ball.Position.X > 0 : ball.Position.X < 0);
            targetVolume = isAttack ? VolumeAt(ball.Node.LocalPosition, match.soccerArea.FrameWidth / 2) : 0;
        }

        audioSource.Volume = Smoothing.Blend(audioSource.Volume, targetVolume, SwellRate * GameTime.Delta);
    }

    private static float VolumeAt(Vector3 ball, float halfLength)
    {
        // The absolute x lets one formula serve both goals. With a half length of 10, a ball at x
        // = 8, z = 0 is 2 away and gives 0.8 * 0.5 = 0.4.
        var toGoal = new Vector2(MathF.Abs(ball.X) - halfLength, ball.Z).Length();
        return (halfLength - toGoal) / halfLength * Loudest;
    }
}
