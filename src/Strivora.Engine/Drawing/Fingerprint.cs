using System.Numerics;
using Strivora.Engine.Maths;

namespace Strivora.Engine.Drawing;

/// <summary>
/// A 64-bit summary of what a drawing call was given. Two calls with the same fingerprint put the same pixels in the
/// same places; at 64 bits a chance match is too rare ever to leave a stale picture on the screen.
/// </summary>
internal struct Fingerprint(ulong seed)
{
    private const ulong Golden = 0x9E3779B97F4A7C15;

    public ulong Value { readonly get; private set; } = seed;

    public static Fingerprint Of(string text)
    {
        var print = new Fingerprint((ulong)text.Length);
        foreach (var letter in text)
            print.Add(letter);
        return print;
    }

    public void Add(ulong word) => Value = (BitOperations.RotateLeft(Value ^ Mix(word), 27) * Golden) + 1;

    public void Add(float number) => Add(BitConverter.SingleToUInt32Bits(number));

    public void Add(bool flag) => Add(flag ? 1UL : 0);

    public void Add(Vector2 point) =>
        Add(((ulong)BitConverter.SingleToUInt32Bits(point.X) << 32) | BitConverter.SingleToUInt32Bits(point.Y));

    public void Add(Area area)
    {
        Add(area.TopLeft);
        Add(area.Size);
    }

    public void Add(Color color)
    {
        Add(new Vector2(color.R, color.G));
        Add(new Vector2(color.B, color.A));
    }

    public void Add(in Matrix3x2 matrix)
    {
        Add(new Vector2(matrix.M11, matrix.M12));
        Add(new Vector2(matrix.M21, matrix.M22));
        Add(matrix.Translation);
    }

    // A full avalanche, so that words that differ in one bit give unrelated values.
    private static ulong Mix(ulong z)
    {
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EB;
        return z ^ (z >> 31);
    }
}
