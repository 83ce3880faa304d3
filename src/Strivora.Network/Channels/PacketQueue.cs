using System.Buffers.Binary;

namespace Strivora.Network.Channels;

/// <summary>
/// Byte strings queued by any thread and taken in order by the connection's tick. They are copied into one of two
/// buffers that take turns, so that queueing allocates nothing once the buffers have grown to the traffic. The buffers
/// are made by the first string and grow from a few of them: most of a crowd's queues carry a ping a second, and the
/// four of every connection would otherwise hold more than all else that it keeps.
/// </summary>
internal sealed class PacketQueue
{
    private const int LengthSize = sizeof(int);
    private const int FirstCapacity = 256;

    // A buffer that a burst grew beyond this is let go once taken, so that one burst does not hold memory for good.
    private const int KeptCapacity = 1 << 20;

    private readonly Lock gate = new();
    private byte[] filling = [];
    private byte[] taken = [];
    private int length;
    private volatile int count;

    public int Count => count;

    public bool IsEmpty => count == 0;

    public void Add(ReadOnlySpan<byte> packet)
    {
        lock (gate)
        {
            var needed = length + LengthSize + packet.Length;
            if (needed > filling.Length)
                Array.Resize(ref filling, Math.Max(needed, Math.Max(FirstCapacity, 2 * filling.Length)));

            BinaryPrimitives.WriteInt32LittleEndian(filling.AsSpan(length), packet.Length);
            packet.CopyTo(filling.AsSpan(length + LengthSize));
            length = needed;
            count++;
        }
    }

    /// <summary>
    /// Takes everything queued so far. What it gives is valid until the next call, which only the one thread that
    /// takes may make.
    /// </summary>
    public Taken TakeAll()
    {
        lock (gate)
        {
            if (taken.Length > KeptCapacity)
                taken = new byte[FirstCapacity];

            (filling, taken) = (taken, filling);
            var all = new Taken(taken.AsSpan(0, length));
            length = 0;
            count = 0;
            return all;
        }
    }

    /// <summary>The byte strings taken at once, in the order they came.</summary>
    public ref struct Taken(Span<byte> rest)
    {
        private Span<byte> rest = rest;

        public bool TryNext(out Span<byte> packet)
        {
            if (rest.IsEmpty)
            {
                packet = default;
                return false;
            }

            var packetLength = BinaryPrimitives.ReadInt32LittleEndian(rest);
            packet = rest.Slice(LengthSize, packetLength);
            rest = rest[(LengthSize + packetLength)..];
            return true;
        }
    }
}
