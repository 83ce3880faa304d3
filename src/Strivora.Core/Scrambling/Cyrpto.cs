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

    private readonly byte[] keyMap = new byte[MapSize];

    public Cyrpto() => Init();

    public Cyrpto(string key) => SetKey(key);

    /// <summary>Rebuilds the unkeyed map.</summary>
    public void Init()
    {
        for (var i = 0; i < MapSize; i++)
            keyMap[i] = (byte)(i * MapFactor);
    }

    /// <summary>Rebuilds the map from the key's UTF-8 bytes, of which there must be at least one.</summary>
    public void SetKey(string key)
    {
        Init();
        var bytes = Encoding.UTF8.GetBytes(key);
        ArgumentOutOfRangeException.ThrowIfZero(bytes.Length, nameof(key));
        for (var i = 0; i < MapSize; i++)
            keyMap[i] ^= bytes[i % bytes.Length];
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
        // A byte wraps around exactly where the map does.
        var position = (byte)data.Length;
        var end = Math.Min(endIndex, data.Length);
        for (var i = Math.Max(startIndex, 0); i < end; i++)
            data[i] ^= keyMap[position++];
    }

    /// <summary>The Base64 of the text's scrambled UTF-8 bytes.</summary>
    public string Encrypt(string text) => System.Convert.ToBase64String(Convert(Encoding.UTF8.GetBytes(text)));

    public string Decrypt(string text) => Encoding.UTF8.GetString(Convert(System.Convert.FromBase64String(text)));
}
