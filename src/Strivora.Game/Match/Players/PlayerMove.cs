/*
 * Steers the players that are moved here and takes in the spawn positions, motion frames and jump
 * counts of a hosted match. OnStart registers the handlers, and while lastFrame holds a received
 * frame, OnPhysicsStep does not steer the user's own player.
 */
using Strivora.Core.Serialization;
using Strivora.Game.Match.Flow;

namespace Strivora.Game.Match.Players;

/// <summary>Moves the players that this device steers, and lets the others follow a game server's frames.</summary>
internal sealed class PlayerMove : PlayerMoveBase
{
    private Player clientPlayer => (Player)player;

    protected override void OnStart()
    {
        var view = this.OpenHostedView("move", OnSync);
        view?.OnMessage(OnTransformSync);
        view?.OnMessage(OnGoSpawnPosition);
    }

    protected override void OnPhysicsStep()
    {
        base.OnPhysicsStep();
        // A ghost moves whatever the rest says, the user's player only while no frame is held, and
        // anyone else only as a bot.
        if (clientPlayer.isGhost || (clientPlayer.IsMinePlayer ? lastFrame is null : player.IsBot))
            Move(player.moveDirection.current);
    }

    protected override void UpdateTargetPosition()
    {
        if (MatchController.IsHosted)
            base.UpdateTargetPosition();
    }

    private void OnSync(Packet packet) => spawnPosition = packet.ReadVector3();

    private void OnTransformSync(Packet packet)
    {
        // The reads must keep the packet's order: two vectors, then the jump count, which replaces
        // the local one.
        var frame = new MoveFrame(packet.ReadVector3(), packet.ReadVector3());
        lastFrame = frame;
        mRigidbody.Velocity = frame.velocity;
        canJumpValue = packet.ReadInt32();
    }

    private void OnGoSpawnPosition(Packet packet) => GoSpawnPosition();
}
