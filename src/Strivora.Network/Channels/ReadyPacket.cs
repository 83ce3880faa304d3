namespace Strivora.Network.Channels;

/// <summary>A finished container and the id that its header carries.</summary>
internal readonly record struct ReadyPacket(int ID, byte[] Bytes);
