namespace Strivora.Network.Wire;

/// <summary>The first byte of every library packet.</summary>
internal enum PacketTypes : byte
{
    connection = 0,
    ping = 1,
    pong = 2,
    message = 3,
    handShake = 4,
    resyncView = 5,
    portMessage = 6,
    freezeConnection = 7,
    unfreezeConnection = 8,
}
