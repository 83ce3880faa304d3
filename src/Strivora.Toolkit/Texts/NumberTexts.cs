using System.Globalization;

namespace Strivora.Toolkit.Texts;

/// <summary>
/// The texts of the small numbers that clocks, scores and cooldowns show, each made once, so that a counter that
/// changes while a match runs makes no string.
/// </summary>
public static class NumberTexts
{
    private const int Kept = 1000;
    private const int TenthsPerWhole = 10;

    private static readonly string?[] Wholes = new string?[Kept];
    private static readonly string?[] Tenths = new string?[Kept];

    /// <summary>The number as the invariant culture writes it, such as "42".</summary>
    public static string Of(int number) =>
        (uint)number < Kept ? Wholes[number] ??= Write(number) : Write(number);

    /// <summary>A number of tenths with one decimal, or none when it is whole: 5 is "0.5", 20 is "2".</summary>
    public static string OfTenths(int tenths)
    {
        if (tenths % TenthsPerWhole == 0)
            return Of(tenths / TenthsPerWhole);

        return (uint)tenths < Kept ? Tenths[tenths] ??= WriteTenths(tenths) : WriteTenths(tenths);
    }

    private static string Write(int number) => number.ToString(CultureInfo.InvariantCulture);

    private static string WriteTenths(int tenths) =>
        (tenths / (double)TenthsPerWhole).ToString("0.#", CultureInfo.InvariantCulture);
}
