/*
 * Drives the ball from a hosted match's packets. The view opened at the start hands its opening
 * packet to OnSync, which places the ball at once. Later frames only wait in lastFrame until
 * UpdateTargetPosition lets the base class use them.
 */
using Strivora.Core.Serialization;
using Strivora.Game.Match.Flow;

namespace Strivora.Game.Match.Balls;

/// <summary>Lets the ball follow a game server's frames, except while the user dribbles it.</summary>
internal sealed class BallMove : BallMoveBase
{
    private Ball clientBall => (Ball)ball;

    protected override void OnStart()
    {
        var view = this.OpenHostedView("move", OnSync);
        view?.OnMessage(OnTransformSync);
        view?.OnMessage(OnGoSpawnPosition);
    }

    protected override void UpdateTargetPosition()
    {
        if (MatchController.IsHosted && !clientBall.IsHeldByUser)
            base.UpdateTargetPosition();
    }

    private void OnSync(Packet packet)
    {
        // The reads follow the packet's order: the position first, then the spawn position.
        Node.LocalPosition = packet.ReadVector3();
        spawnPosition = packet.ReadVector3();
    }

    private void OnTransformSync(Packet packet) =>
        lastFrame = new MoveFrame(packet.ReadVector3(), packet.ReadVector3());

    private void OnGoSpawnPosition(Packet packet) => GoSpawnPosition();
}
