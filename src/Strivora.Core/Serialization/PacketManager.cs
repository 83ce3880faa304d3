namespace Strivora.Core.Serialization;

/// <summary>Turns records into packets.</summary>
public static class PacketManager
{
    /// <summary>A new packet that holds the record after its null flag.</summary>
    public static Packet ToPacket(this IPacketFormatter? value) => new Packet().Write(value);
}
