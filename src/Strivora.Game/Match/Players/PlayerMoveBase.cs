/*
 * Gives a player's motion its push and its limits: percentages lower the speed and the force,
 * ClampPos supplies the box, and Move applies a direction. Subclasses decide when to call Move.
 * They share the jump count, which also raises the ceiling of the box.
 */
using Strivora.Core.Tools;
using Strivora.Game.Match.Flow;
using Strivora.Game.Match.Pitch;

namespace Strivora.Game.Match.Players;

/// <summary>Turns a player's steering into motion, within his speed and his box around the frame.</summary>
internal abstract class PlayerMoveBase : MoveBase
{
    private const float RadiiBeyondFrame = 3;
    private const float JumpCeiling = 100;

    public float maneuverSlowdownPercentage;
    public float moveSlowdownPercentage;

    /// <summary>Above 0 while a jump runs.</summary>
    protected int canJumpValue;

    public PlayerBase player => field ??= Node.Get<PlayerBase>();

    /// <summary>Steering is off while this is above 0.</summary>
    public int MoveBlock { get; set; }

    public bool CanJump => canJumpValue > 0;

    public float MaxSpeed => Slowed(player.maxSpeed, moveSlowdownPercentage);

    public float ManeuverForce => Slowed(player.maneuverForce, maneuverSlowdownPercentage);

    protected override int StepOrder => MatchStep.PlayerMove;

    protected override BetweenVector3 ClampPos
    {
        get
        {
            var pitch = player.match.soccerArea;
            // A frame 20 wide and a radius of 0.5 give 20 / 2 + 3 * 0.5, so x runs from -11.5 to
            // 11.5.
            var x = pitch.FrameWidth / 2 + RadiiBeyondFrame * player.Radius;
            var z = pitch.FrameHeigth / 2 + RadiiBeyondFrame * player.Radius;
            return new BetweenVector3(-x, x, 0, CanJump ? JumpCeiling : player.Height / 2, -z, z);
        }
    }

    /// <summary>
    /// This counts rather than sets, so overlapping jumps end only with the last one, and a call
    /// with true needs a later one with false.
    /// </summary>
    public void SetJumpStatus(bool isCan) => canJumpValue += isCan ? 1 : -1;

    protected void Move(Vector2 direction)
    {
        // Returning here adds no push but does not brake either: the velocity stays as it was.
        if (!player.match.IsPlayMatch || MoveBlock > 0 || player.Stuns > 0)
            return;

        mRigidbody.Accelerate(direction.Normalised().ToPitch() * ManeuverForce);
        mRigidbody.Velocity = mRigidbody.Velocity.Limited(MaxSpeed);
    }

    /// <summary>
    /// 8 slowed by 25 percent is 6, and 100 percent or more gives 0 rather than a negative value.
    /// </summary>
    private static float Slowed(float value, float percent) => MathF.Max(0, value - value * percent / 100);
}
