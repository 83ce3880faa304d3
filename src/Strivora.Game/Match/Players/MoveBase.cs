using Strivora.Core.Tools;
using Strivora.Engine.Physics;
using Strivora.Game.Match.Flow;

namespace Strivora.Game.Match.Players;

/// <summary>
/// Holds a body inside its box on the pitch, returns it to its spawn point and follows a server's frames.
/// </summary>
internal abstract class MoveBase : Component
{
    private const float SpawnHeight = 1;

    public Vector3 spawnPosition;

    /// <summary>The share of the way to a server's frame that the body moves in a second.</summary>
    public float positionSmoot = 15;

    /// <summary>When set, a server's frames are not followed.</summary>
    public bool clientControl;

    /// <summary>The server's frame that the body has not reached yet.</summary>
    protected MoveFrame? lastFrame;

    /// <summary>How many frames a game server sends in a second.</summary>
    public static int PositionSyncRate => MatchTables.Row("GameFixedValues").GetValue("positionSyncRate");

    public Body mRigidbody => field ??= Node.Get<Body>();

    protected abstract BetweenVector3 ClampPos { get; }

    public virtual void GoSpawnPosition()
    {
        ResetVelocity();
        spawnPosition.Y = SpawnHeight;
        Node.LocalPosition = spawnPosition;
    }

    public void ResetVelocity() => mRigidbody.Velocity = mRigidbody.AngularVelocity = Vector3.Zero;

    protected override void OnPhysicsStep()
    {
        UpdateTargetPosition();
        ClampPosition();
    }

    protected virtual void UpdateTargetPosition()
    {
        if (clientControl || lastFrame is not { } frame)
            return;

        Node.LocalPosition =
            Vector3.Lerp(Node.LocalPosition, frame.position, Math.Clamp(positionSmoot * GameTime.Step, 0, 1));
        if (Node.LocalPosition.IsAt(frame.position))
            lastFrame = null;
    }

    private void ClampPosition() => Node.LocalPosition = Node.LocalPosition.Clamp(ClampPos);

    protected readonly record struct MoveFrame(Vector3 position, Vector3 velocity);
}
