namespace Strivora.Core.Tools;

/// <summary>
/// Sums that stop at the ends of <see cref="int"/> rather than wrap: a purse that is full stays full, and one more win
/// never turns a count negative.
/// </summary>
public static class Saturating
{
    public static int Add(int value, long amount) => (int)Math.Clamp(value + amount, int.MinValue, int.MaxValue);
}
