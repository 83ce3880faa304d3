using Strivora.Core.Serialization;
using Strivora.Game.Match.Balls;
using Strivora.Game.Match.Flow;
using Strivora.Game.Match.Players;

namespace Strivora.Game.Match.TimedEffects;

/// <summary>An object's auras on this device. In a hosted match it adds those that the game server announces.</summary>
internal sealed class Auras : AurasBase
{
    protected override void OnStart() => this.OpenHostedView("auras", OnSync)?.OnMessage(OnAddAura);

    /// <summary>The aura of a name from the wire, if there is one and it fits this object.</summary>
    private AuraBase? Create(string? typeName) => (typeName, Node.Find<IAuras>()) switch
    {
        (nameof(PlayerStunAura), PlayerBase) => new PlayerStunAura(),
        (nameof(PlayerSizeUpAura), PlayerBase) => new PlayerSizeUpAura(),
        (nameof(PlayerMaximumPerformanceAura), PlayerBase) => new PlayerMaximumPerformanceAura(),
        (nameof(BallBounceShootAura), BallBase) => new BallBounceShootAura(),
        (nameof(BallRocketShootAura), BallBase) => new BallRocketShootAura(),
        _ => null,
    };

    private void OnSync(Packet packet)
    {
        while (packet.Available)
            OnAddAura(packet);
    }

    private void OnAddAura(Packet packet)
    {
        var auraID = packet.ReadInt32();
        var typeName = packet.ReadString();

        // A state that is sent again names the auras that are already here.
        if (auras.Exists(aura => aura.auraID == auraID))
            return;

        if (Create(typeName) is { } aura)
            AddAura(auraID, aura);
        else
            Log.Warning($"The server announced an unknown aura \"{typeName}\".", this);
    }
}
