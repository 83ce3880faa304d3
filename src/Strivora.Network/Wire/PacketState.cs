namespace Strivora.Network.Wire;

/// <summary>The first byte of a container's entry: a whole library packet, or one chunk of a large one.</summary>
internal enum PacketState : byte
{
    normal = 0,
    split = 1,
}
