using System.Buffers.Binary;
using Strivora.Core.Serialization;

namespace Strivora.Network.Wire;

/// <summary>Reads a peer's bytes where they lie. What runs past their end is refused as malformed.</summary>
internal ref struct WireReader(Span<byte> bytes)
{
    private Span<byte> rest = bytes;

    public readonly bool Available => !rest.IsEmpty;

    /// <summary>What is still to be read.</summary>
    public readonly Span<byte> Rest => rest;

    public byte ReadByte() => Take(sizeof(byte))[0];

    public bool ReadBool() => ReadByte() == 1;

    public int ReadInt32() => BinaryPrimitives.ReadInt32LittleEndian(Take(sizeof(int)));

    public double ReadDouble() => BinaryPrimitives.ReadDoubleLittleEndian(Take(sizeof(double)));

    public DateTime ReadDateTime() => DateTime.FromBinary(BinaryPrimitives.ReadInt64LittleEndian(Take(sizeof(long))));

    /// <summary>Reads a length and so many bytes, without copying them.</summary>
    public Span<byte> ReadBlock() => Take(ReadInt32());

    /// <summary>Reads a nested packet into a copy that its receiver may keep.</summary>
    public Packet? ReadPacket()
    {
        var length = ReadInt32();
        return length == WireWriter.NoPacket ? null : new Packet().Decode(Take(length).ToArray());
    }

    private Span<byte> Take(int count)
    {
        if ((uint)count > (uint)rest.Length)
            throw Truncated(count, rest.Length);

        var taken = rest[..count];
        rest = rest[count..];
        return taken;
    }

    private static InvalidDataException Truncated(int wanted, int left) =>
        new($"Malformed packet: a field of {wanted} bytes where {left} are left.");
}
