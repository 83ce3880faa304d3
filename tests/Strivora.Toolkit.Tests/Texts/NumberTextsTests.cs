/*
 * Compares whole numbers and tenths with invariant formatting from -5 to 1199, then checks by
 * reference that repeated small values share one string.
 */
using System.Globalization;
using Strivora.Toolkit.Texts;

namespace Strivora.Toolkit.Tests.Texts;

public sealed class NumberTextsTests
{
    [Fact]
    public void Numbers_read_as_the_invariant_culture_writes_them_and_small_ones_are_made_once()
    {
        for (var number = -5; number < 1200; number++)
        {
            Assert.Equal(number.ToString(CultureInfo.InvariantCulture), NumberTexts.Of(number));
            Assert.Equal((number / 10.0).ToString("0.#", CultureInfo.InvariantCulture), NumberTexts.OfTenths(number));
        }

        Assert.Same(NumberTexts.Of(599), NumberTexts.Of(599));
        Assert.Same(NumberTexts.OfTenths(7), NumberTexts.OfTenths(7));
        // Thirty tenths are written "3", without a decimal, so both methods must return the same
        // instance.
        Assert.Same(NumberTexts.Of(3), NumberTexts.OfTenths(30));
    }
}
