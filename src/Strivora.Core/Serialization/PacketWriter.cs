using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Strivora.Core.Serialization;

/// <summary>
/// Writes a run of values into a packet with its cursor held in a local, which a record's long run of fields writes
/// quicker than through the packet's own cursor. The bytes and the growth of the buffer are those of the packet's own
/// writes. The packet learns the new cursor at <see cref="End"/>, and must not be used before.
/// </summary>
public ref struct PacketWriter
{
    private readonly Packet packet;
    private Span<byte> room;
    private int written;

    internal PacketWriter(Packet packet)
    {
        this.packet = packet;
        room = packet.Room;
        written = packet.Lenght;
    }

    public void Write(bool value) => WriteFixed(value ? (byte)1 : (byte)0);
    public void Write(byte value) => WriteFixed(value);
    public void Write(short value) => WriteFixed(value);
    public void Write(int value) => WriteFixed(value);
    public void Write(long value) => WriteFixed(value);
    public void Write(float value) => WriteFixed(value);
    public void Write(double value) => WriteFixed(value);

    /// <summary>Writes the ticks as the date reads, as the packet does.</summary>
    public void Write(DateTime value) => WriteFixed(value.Ticks);

    // Nothing here takes the writer's own address, so that its fields can stay in registers.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Write(string? value)
    {
        written = packet.WriteAt(written, value);
        room = packet.Room;
    }

    /// <summary>Hands the cursor back to the packet. Until then the packet has not moved past what it held before.</summary>
    public readonly void End() => packet.CommitWriter(written);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void WriteFixed<T>(T value)
        where T : unmanaged
    {
        var width = Unsafe.SizeOf<T>();
        if (width > room.Length - written)
            room = packet.RoomAt(written, width);

        Unsafe.WriteUnaligned(ref Unsafe.Add(ref MemoryMarshal.GetReference(room), written), value);
        written += width;
    }
}
