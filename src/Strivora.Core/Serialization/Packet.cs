using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Strivora.Core.Serialization;

/// <summary>
/// A growable byte buffer with a write cursor and a read cursor. Values follow each other little-endian, without tags
/// or padding, so a reader must ask for exactly the types that the writer wrote. Used by one thread at a time.
/// </summary>
public partial class Packet
{
    /// <summary>The count that stands for a null text, array, list, dictionary or nested packet.</summary>
    internal const int NullCount = -1;

    private const int FirstCapacity = 64;

    // A buffer that grows to this size or more is borrowed from the shared pool until somebody needs the array itself,
    // so that a long write followed by Encode allocates only what Encode returns. Below it, allocating is cheaper
    // than the pool's round trip.
    private const int BorrowedCapacity = 1024;

    public static readonly Encoding encoding = Encoding.UTF8;

    // The storage. While borrowed it may be longer than the buffer, whose length is the capacity; the bytes between the
    // two are not part of the packet.
    private byte[]? bytes;
    private bool borrowed;
    private int capacity;
    private int written;
    private int read;

    /// <summary>
    /// The storage, absent until the first write. Its length, not the write cursor, bounds reads. Setting it adopts the
    /// array as it is.
    /// </summary>
    public byte[]? buffer
    {
        get
        {
            if (borrowed)
                Settle();
            return bytes;
        }
        set
        {
            GiveBack();
            bytes = value;
            capacity = value?.Length ?? 0;
        }
    }

    /// <summary>The write cursor: the number of bytes written, where the next write appends.</summary>
    public int writeOffset
    {
        get => written;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            written = value;
        }
    }

    /// <summary>The read cursor: the index of the next byte to read.</summary>
    public int readOffset
    {
        get => read;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            read = value;
        }
    }

    /// <summary>The number of bytes written.</summary>
    public int Lenght => written;

    /// <summary>Whether the read cursor is still inside the buffer.</summary>
    public bool Available => BytesLeft > 0;

    /// <summary>The written bytes, without the copy that <see cref="Encode"/> may make, until the next change.</summary>
    public ReadOnlySpan<byte> Written => bytes.AsSpan(0, written);

    private int BytesLeft => capacity - read;

    /// <summary>Adopts the array, without copying it, as the whole content.</summary>
    public Packet Decode(byte[] source)
    {
        buffer = source;
        read = 0;
        written = source.Length;
        return this;
    }

    /// <summary>Takes a copy of a range of the array as the whole content.</summary>
    public Packet Decode(byte[] source, int index, int lenght) => Decode(source.AsSpan(index, lenght).ToArray());

    public Packet FromBase64String(string base64) => Decode(Convert.FromBase64String(base64));

    /// <summary>Trims the buffer to the written bytes and returns it.</summary>
    public byte[] Encode()
    {
        if (bytes is null)
            return [];

        if (!borrowed && written == bytes.Length)
            return bytes;

        // Every byte of the new array is copied over, so it need not be cleared first.
        var exact = GC.AllocateUninitializedArray<byte>(written);
        bytes.AsSpan(0, written).CopyTo(exact);
        buffer = exact;
        return exact;
    }

    public string ToBase64String() => Convert.ToBase64String(Encode());

    public void Clear()
    {
        buffer = null;
        written = 0;
        read = 0;
    }

    /// <summary>A second packet over the same buffer, with both cursors at 0.</summary>
    public Packet Dublicate() => new() { buffer = buffer };

    /// <summary>A writer for a run of values, which must be ended before the packet is used again.</summary>
    public PacketWriter BeginWrite() => new(this);

    /// <summary>The whole buffer, for a writer to fill up to its length.</summary>
    internal Span<byte> Room => bytes.AsSpan(0, capacity);

    internal void CommitWriter(int cursor) => written = cursor;

    /// <summary>Writes a text at a writer's cursor, and returns the cursor after it.</summary>
    internal int WriteAt(int cursor, string? value)
    {
        written = cursor;
        Write(value);
        return written;
    }

    /// <summary>Makes room for a writer's next value, and returns the grown buffer.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    internal Span<byte> RoomAt(int cursor, int count)
    {
        written = cursor;
        SizeControl(count);
        return Room;
    }

    /// <summary>Appends the bytes as they are, with no count before them.</summary>
    public Packet WriteRaw(ReadOnlySpan<byte> bytes)
    {
        // Like every write, one of no bytes still gives a packet without a buffer its first one.
        if (bytes.IsEmpty)
            SizeControl(0);
        else
            bytes.CopyTo(Append(bytes.Length));
        return this;
    }

    /// <summary>The next <paramref name="count"/> bytes as they are, without a copy.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public ReadOnlySpan<byte> ReadRaw(int count)
    {
        if ((ulong)(uint)read + (uint)count > (uint)capacity)
            ThrowPastEnd();

        var taken = new ReadOnlySpan<byte>(bytes, read, count);
        read += count;
        return taken;
    }

    // Every platform that the game runs on is little-endian, so a value's memory is its wire form.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal Packet WriteFixed<T>(T value)
        where T : unmanaged
    {
        var width = Unsafe.SizeOf<T>();
        var offset = written;
        if (width > capacity - offset)
            SizeControl(width);

        // The room was checked just above, so the value goes in without a second check.
        Unsafe.WriteUnaligned(ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(bytes!), offset), value);
        written = offset + width;
        return this;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal T ReadFixed<T>()
        where T : unmanaged
    {
        var width = Unsafe.SizeOf<T>();
        // The cursor is never negative, so one comparison bounds the read on both sides.
        if (bytes is null || (uint)(read + width) > (uint)capacity)
            ThrowPastEnd();

        var value = Unsafe.ReadUnaligned<T>(ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(bytes), read));
        read += width;
        return value;
    }

    /// <summary>
    /// Reads the count before a sequence; false when it stands for null. A count that the remaining bytes cannot hold
    /// fails here, before anything is allocated for it.
    /// </summary>
    internal bool TryReadCount(int leastElementWidth, out int count)
    {
        count = ReadInt32();
        if (count == NullCount)
            return false;

        if (count < 0 || (long)count * leastElementWidth > BytesLeft)
            ThrowPastEnd();

        return true;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Span<byte> Append(int count)
    {
        if (count > capacity - written)
            SizeControl(count);

        var room = new Span<byte>(bytes, written, count);
        written += count;
        return room;
    }

    /// <summary>Makes room for <paramref name="count"/> more bytes, which the caller then writes.</summary>
    private void SizeControl(int count)
    {
        var needed = checked(written + count);
        if (bytes is null)
            buffer = new byte[FirstCapacity];
        if (needed <= capacity)
            return;

        var grown = (int)Math.Min(2L * needed, Array.MaxLength);
        if (grown < BorrowedCapacity)
        {
            var own = new byte[grown];
            bytes.AsSpan(0, capacity).CopyTo(own);
            buffer = own;
            return;
        }

        // The caller writes from the cursor up to what it needs at once; the rest of the new buffer must read as zero.
        var lent = ArrayPool<byte>.Shared.Rent(grown);
        bytes.AsSpan(0, capacity).CopyTo(lent);
        var unwritten = written > capacity ? capacity : needed;
        lent.AsSpan(unwritten, grown - unwritten).Clear();
        GiveBack();
        (bytes, borrowed, capacity) = (lent, true, grown);
    }

    /// <summary>Replaces a borrowed array by one of the buffer's own length.</summary>
    private void Settle()
    {
        var own = GC.AllocateUninitializedArray<byte>(capacity);
        bytes.AsSpan(0, capacity).CopyTo(own);
        buffer = own;
    }

    private void GiveBack()
    {
        if (borrowed)
            ArrayPool<byte>.Shared.Return(bytes!);
        (bytes, borrowed) = (null, false);
    }

    [DoesNotReturn]
    [SuppressMessage("Usage", "CA2201", Justification = "A read past the end is an index outside the buffer.")]
    private static void ThrowPastEnd() => throw new IndexOutOfRangeException("The read passes the end of the packet.");
}
