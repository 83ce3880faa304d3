using Strivora.Core.Serialization;
using Strivora.Game.Match.Flow;

namespace Strivora.Game.Match.Players;

/// <summary>Takes a player's size from a game server, when there is one.</summary>
internal sealed class ScaleSync : ScaleSyncBase
{
    protected override void OnStart() =>
        this.OpenHostedView("scaleSync", OnChangedTargetScale)?.OnMessage(OnChangedTargetScale);

    private void OnChangedTargetScale(Packet packet) => TargetScale = packet.ReadVector3();
}
