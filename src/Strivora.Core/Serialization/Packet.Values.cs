using System.Buffers;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Strivora.Core.Serialization;

// Single values. Every write returns the packet, so that writes chain.
public partial class Packet
{
    private const byte True = 1;
    private const byte False = 0;

    // Beyond this, finding the count first is cheaper than asking for room for three bytes a character.
    private const int MaxTextForOnePass = 256;

    private const int ShortText = 16;
    private const char LastAscii = '\x7F';

    // Where the binary form of a date keeps its kind.
    private const int KindShift = 62;

    public Packet Write(bool value) => WriteFixed(value ? True : False);
    public Packet Write(char value) => WriteFixed(value);
    public Packet Write(sbyte value) => WriteFixed(value);
    public Packet Write(byte value) => WriteFixed(value);
    public Packet Write(short value) => WriteFixed(value);
    public Packet Write(ushort value) => WriteFixed(value);
    public Packet Write(int value) => WriteFixed(value);
    public Packet Write(uint value) => WriteFixed(value);
    public Packet Write(long value) => WriteFixed(value);
    public Packet Write(ulong value) => WriteFixed(value);
    public Packet Write(float value) => WriteFixed(value);
    public Packet Write(double value) => WriteFixed(value);
    public Packet Write(Vector2 value) => WriteFixed(value);
    public Packet Write(Vector3 value) => WriteFixed(value);
    public Packet Write(Vector4 value) => WriteFixed(value);
    public Packet Write(Quaternion value) => WriteFixed(value);

    /// <summary>Writes the ticks as the date reads: its kind is lost and no time zone is applied.</summary>
    public Packet Write(DateTime value) => WriteFixed(value.Ticks);

    public Packet Write(decimal value)
    {
        Span<int> bits = stackalloc int[4];
        decimal.GetBits(value, bits);
        var (low, middle, high, flags) = (bits[0], bits[1], bits[2], bits[3]);
        return Write(flags).Write(high).Write(low).Write(middle);
    }

    /// <summary>Writes the UTF-8 bytes after their count. The empty text is written as null is.</summary>
    public Packet Write(string? value)
    {
        if (string.IsNullOrEmpty(value))
            return Write(NullCount);

        // Where the longest encoding fits already, the text is encoded once and its count written before it; the
        // buffer is then the same as when the count is found first. Most texts are plain ASCII, a byte a character,
        // which is quicker to check and copy than to encode.
        var room = capacity - written - sizeof(int);
        if (value.Length <= room && TryNarrow(value, bytes.AsSpan(written + sizeof(int), value.Length)))
        {
            WriteFixed(value.Length);
            written += value.Length;
            return this;
        }

        if (value.Length <= MaxTextForOnePass && encoding.GetMaxByteCount(value.Length) <= room)
        {
            var count = encoding.GetBytes(value, bytes.AsSpan(written + sizeof(int), room));
            Write(count);
            written += count;
            return this;
        }

        var length = encoding.GetByteCount(value);
        Write(length);
        encoding.GetBytes(value, Append(length));
        return this;
    }

    public Packet Write(byte[]? value) => WritePrimativeArray(value);

    /// <summary>Copies a text that is plain ASCII a byte a character; false, with the bytes undefined, otherwise.</summary>
    private static bool TryNarrow(string value, Span<byte> target)
    {
        // A short text is quicker done by hand than by the vectorised copy, whose set-up it would not repay.
        if (value.Length > ShortText)
            return Ascii.FromUtf16(value, target, out _) == OperationStatus.Done;

        ref var to = ref MemoryMarshal.GetReference(target);
        for (var i = 0; i < value.Length; i++)
        {
            var character = value[i];
            if (character > LastAscii)
                return false;
            Unsafe.Add(ref to, i) = (byte)character;
        }

        return true;
    }

    /// <summary>Nests another packet, as the byte array of its content.</summary>
    public Packet Write(Packet? value) => Write(value?.Encode());

    public bool ReadBool() => ReadByte() == True;
    public char ReadChar() => ReadFixed<char>();
    public sbyte ReadSByte() => ReadFixed<sbyte>();
    public byte ReadByte() => ReadFixed<byte>();
    public short ReadInt16() => ReadFixed<short>();
    public ushort ReadUInt16() => ReadFixed<ushort>();
    public int ReadInt32() => ReadFixed<int>();
    public uint ReadUInt32() => ReadFixed<uint>();
    public long ReadInt64() => ReadFixed<long>();
    public ulong ReadUInt64() => ReadFixed<ulong>();
    public float ReadFloat() => ReadFixed<float>();
    public double ReadDouble() => ReadFixed<double>();
    public Vector2 ReadVector2() => ReadFixed<Vector2>();
    public Vector3 ReadVector3() => ReadFixed<Vector3>();
    public Vector4 ReadVector4() => ReadFixed<Vector4>();
    public Quaternion ReadQuaternion() => ReadFixed<Quaternion>();
    /// <summary>Reads ticks, or a date in the binary form that also carries its kind.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public DateTime ReadDateTime()
    {
        // Two clear top bits, as this writer always leaves them, are ticks alone.
        var value = ReadInt64();
        return (ulong)value >> KindShift == 0 ? new DateTime(value) : FromBinary(value);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static DateTime FromBinary(long value) => DateTime.FromBinary(value);

    public decimal ReadDecimal()
    {
        var (flags, high, low, middle) = (ReadInt32(), ReadInt32(), ReadInt32(), ReadInt32());
        return new decimal([low, middle, high, flags]);
    }

    /// <summary>Reads a text; one that was written empty comes back null.</summary>
    public string? ReadString()
    {
        if (!TryReadCount(sizeof(byte), out var count))
            return null;

        if ((uint)(count - 1) < ShortTextBytes && ReadShortAscii(count) is { } shortText)
            return shortText;

        // ASCII bytes are their own characters, which widening gives quicker than decoding.
        var text = ReadRaw(count);
        return Ascii.IsValid(text) ? Encoding.Latin1.GetString(text) : encoding.GetString(text);
    }

    public byte[]? ReadByteArray() => ReadPrimativeArray<byte>();

    public Packet? ReadPacket() => ReadByteArray() is { } bytes ? new Packet().Decode(bytes) : null;
}
