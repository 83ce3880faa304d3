using System.Numerics;
using System.Text;

namespace Strivora.Core.Scrambling;

/// <summary>
/// A symmetric XOR scrambler over a 256-entry map: obfuscation, not encryption. Any number of threads may convert at
/// once, as long as none rebuilds the map.
/// </summary>
public sealed class Cyrpto
{
    private const int MapSize = 256;

    // Database files and both ends of a connection depend on this value.
    private const int MapFactor = 167;

    // The map twice over, so that any 256 bytes of its key stream lie side by side and XOR many at a time.
    private readonly byte[] keyMap = new byte[2 * MapSize];

    public Cyrpto() => Init();

    public Cyrpto(string key) => SetKey(key);

    /// <summary>Rebuilds the unkeyed map.</summary>
    public void Init()
    {
        for (var i = 0; i < MapSize; i++)
            keyMap[i] = (byte)(i * MapFactor);
        Repeat();
    }

    /// <summary>Rebuilds the map from the key's UTF-8 bytes, of which there must be at least one.</summary>
    public void SetKey(string key)
    {
        Init();
        var bytes = Encoding.UTF8.GetBytes(key);
        ArgumentOutOfRangeException.ThrowIfZero(bytes.Length, nameof(key));
        for (var i = 0; i < MapSize; i++)
            keyMap[i] ^= bytes[i % bytes.Length];
        Repeat();
    }

    /// <summary>A scrambled copy. Converting it again gives the data back.</summary>
    public byte[] Convert(byte[] data) => Convert(data, 0, data.Length);

    /// <summary>A copy that is scrambled from the start index up to, but not including, the end index.</summary>
    public byte[] Convert(byte[] data, int startIndex, int endIndex)
    {
        byte[] output = [.. data];
        ConvertInPlace(output, startIndex, endIndex);
        return output;
    }

    /// <summary>Scrambles all of the data where it lies.</summary>
    public void ConvertInPlace(Span<byte> data) => ConvertInPlace(data, 0, data.Length);

    /// <summary>Scrambles a range where it lies. The length of the whole data picks the first map entry.</summary>
    public void ConvertInPlace(Span<byte> data, int startIndex, int endIndex)
    {
        var start = Math.Max(startIndex, 0);
        var end = Math.Min(endIndex, data.Length);
        if (start >= end)
            return;

        // The range's first byte takes the map's entry at the data's length, mod 256, and each next byte the next;
        // after 256 bytes the stream starts over.
        var position = data.Length % MapSize;
        for (var block = data[start..end]; !block.IsEmpty; block = block[Math.Min(MapSize, block.Length)..])
        {
            var length = Math.Min(MapSize, block.Length);
            Xor(block[..length], keyMap.AsSpan(position, length));
        }
    }

    /// <summary>The Base64 of the text's scrambled UTF-8 bytes.</summary>
    public string Encrypt(string text) => System.Convert.ToBase64String(Convert(Encoding.UTF8.GetBytes(text)));

    public string Decrypt(string text) => Encoding.UTF8.GetString(Convert(System.Convert.FromBase64String(text)));

    private static void Xor(Span<byte> data, ReadOnlySpan<byte> stream)
    {
        var i = 0;
        if (Vector.IsHardwareAccelerated)
        {
            for (; i <= data.Length - Vector<byte>.Count; i += Vector<byte>.Count)
                (new Vector<byte>(data[i..]) ^ new Vector<byte>(stream[i..])).CopyTo(data[i..]);
        }

        for (; i < data.Length; i++)
            data[i] ^= stream[i];
    }

    private void Repeat() => keyMap.AsSpan(0, MapSize).CopyTo(keyMap.AsSpan(MapSize));
}
