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

    public static readonly Encoding encoding = Encoding.UTF8;

    /// <summary>The storage, absent until the first write. Its length, not the write cursor, bounds reads.</summary>
    public byte[]? buffer;

    public int writeOffset;
    public int readOffset;

    /// <summary>The number of bytes written.</summary>
    public int Lenght => writeOffset;

    /// <summary>Whether the read cursor is still inside the buffer.</summary>
    public bool Available => BytesLeft > 0;

    /// <summary>The written bytes, without the copy that <see cref="Encode"/> may make.</summary>
    public ReadOnlySpan<byte> Written => buffer.AsSpan(0, writeOffset);

    private int BytesLeft => (buffer?.Length ?? 0) - readOffset;

    /// <summary>Adopts the array, without copying it, as the whole content.</summary>
    public Packet Decode(byte[] source)
    {
        buffer = source;
        readOffset = 0;
        writeOffset = source.Length;
        return this;
    }

    /// <summary>Takes a copy of a range of the array as the whole content.</summary>
    public Packet Decode(byte[] source, int index, int lenght) => Decode(source.AsSpan(index, lenght).ToArray());

    public Packet FromBase64String(string base64) => Decode(Convert.FromBase64String(base64));

    /// <summary>Trims the buffer to the written bytes and returns it.</summary>
    public byte[] Encode()
    {
        if (buffer is null)
            return [];

        Array.Resize(ref buffer, writeOffset);
        return buffer;
    }

    public string ToBase64String() => Convert.ToBase64String(Encode());

    public void Clear()
    {
        buffer = null;
        writeOffset = 0;
        readOffset = 0;
    }

    /// <summary>A second packet over the same buffer, with both cursors at 0.</summary>
    public Packet Dublicate() => new() { buffer = buffer };

    /// <summary>Appends the bytes as they are, with no count before them.</summary>
    public Packet WriteRaw(ReadOnlySpan<byte> bytes)
    {
        bytes.CopyTo(Append(bytes.Length));
        return this;
    }

    /// <summary>The next <paramref name="count"/> bytes as they are, without a copy.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public ReadOnlySpan<byte> ReadRaw(int count)
    {
        if (count < 0 || count > BytesLeft)
            ThrowPastEnd();

        var bytes = new ReadOnlySpan<byte>(buffer, readOffset, count);
        readOffset += count;
        return bytes;
    }

    // Every platform that the game runs on is little-endian, so a value's memory is its wire form.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal Packet WriteFixed<T>(T value)
        where T : unmanaged
    {
        var width = Unsafe.SizeOf<T>();
        if (buffer is null || width > buffer.Length - writeOffset)
            SizeControl(width);

        // The room was checked just above, so the value goes in without a second check.
        Unsafe.WriteUnaligned(ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(buffer!), writeOffset), value);
        writeOffset += width;
        return this;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal T ReadFixed<T>()
        where T : unmanaged
    {
        var width = Unsafe.SizeOf<T>();
        if (buffer is null || (uint)width > (uint)(buffer.Length - readOffset))
            ThrowPastEnd();

        var value = Unsafe.ReadUnaligned<T>(ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(buffer), readOffset));
        readOffset += width;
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
        if (buffer is null || count > buffer.Length - writeOffset)
            SizeControl(count);

        var room = new Span<byte>(buffer, writeOffset, count);
        writeOffset += count;
        return room;
    }

    private void SizeControl(int count)
    {
        var needed = checked(writeOffset + count);
        buffer ??= new byte[FirstCapacity];
        if (needed > buffer.Length)
            Array.Resize(ref buffer, (int)Math.Min(2L * needed, Array.MaxLength));
    }

    [DoesNotReturn]
    [SuppressMessage("Usage", "CA2201", Justification = "A read past the end is an index outside the buffer.")]
    private static void ThrowPastEnd() => throw new IndexOutOfRangeException("The read passes the end of the packet.");
}
