/*
 * Fills a span from front to back, each write taking its bytes off the start of what remains.
 * Callers add up the size first, with SizeOf for nested packets, and then write the fields in the
 * order in which WireReader will read them.
 */
using System.Buffers.Binary;
using Strivora.Core.Serialization;

namespace Strivora.Network.Wire;

/// <summary>Writes values as <see cref="Packet"/> encodes them into bytes whose size is known beforehand.</summary>
internal ref struct WireWriter(Span<byte> bytes)
{
    /// <summary>The length that stands for an absent nested packet.</summary>
    public const int NoPacket = -1;

    private Span<byte> rest = bytes;

    /// <summary>
    /// An absent packet and an empty one both take 4 bytes; only the length written, -1 or 0, tells
    /// them apart.
    /// </summary>
    public static int SizeOf(Packet? packet) => sizeof(int) + (packet?.Lenght ?? 0);

    public void Write(byte value) => Take(sizeof(byte))[0] = value;

    public void Write(bool value) => Write(value ? (byte)1 : (byte)0);

    public void Write(int value) => BinaryPrimitives.WriteInt32LittleEndian(Take(sizeof(int)), value);

    public void Write(double value) => BinaryPrimitives.WriteDoubleLittleEndian(Take(sizeof(double)), value);

    /// <summary>
    /// Ticks leave out the Kind, so DateTime.FromBinary in the reader yields an unspecified one.
    /// </summary>
    public void Write(DateTime value) => BinaryPrimitives.WriteInt64LittleEndian(Take(sizeof(long)), value.Ticks);

    public void WriteBlock(ReadOnlySpan<byte> block)
    {
        Write(block.Length);
        block.CopyTo(Take(block.Length));
    }

    public void WritePacket(Packet? packet)
    {
        if (packet is null)
            Write(NoPacket);
        else
            WriteBlock(packet.Written);
    }

    private Span<byte> Take(int count)
    {
        // Slicing throws when fewer than count bytes remain, so a size reckoned too small fails
        // here.
        var taken = rest[..count];
        rest = rest[count..];
        return taken;
    }
}
