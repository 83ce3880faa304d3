/*
 * Packs pixels and unpacks them again to see that nothing is lost. Packing finds the smallest
 * rectangle that holds all the pixels that are not clear, and unpacking writes that rectangle and
 * nothing else. Small pictures spelled out in letters cover the mixes of runs and single colours,
 * and one very long row covers the limits of a run.
 */
using Strivora.Engine.Drawing;

namespace Strivora.Engine.Tests.Drawing;

public sealed class PackedPixelsTests
{
    private const uint Clear = 0;
    private const uint Ink = 0xFF10193A;
    private const uint Edge = 0x80080C1D;
    /// <summary>
    /// No picture holds this colour, so a pixel that unpacking left alone can be told from one it
    /// wrote as clear.
    /// </summary>
    private const uint Mark = 0xDEADBEEF;

    // Rows of a picture: '.' clear, '#' ink, '+' an edge, and a digit a colour of its own.
    public static TheoryData<string, string[], PixelRect> Pictures => new()
    {
        { "clear", ["....", "...."], default },
        { "one pixel", ["....", "..#.", "...."], new PixelRect(2, 1, 1, 1) },
        { "runs among lone colours", ["..+####+1234###..", ".+#######5#####+.", "................."], new PixelRect(1, 0, 15, 2) },
        { "a gradient", ["0123456789", "9876543210"], new PixelRect(0, 0, 10, 2) },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Unpacking_gives_back_the_inked_part_and_leaves_the_rest_alone(string picture, string[] rows, PixelRect ink)
    {
        var width = rows[0].Length;
        var pixels = rows.SelectMany(row => row.Select(Colour)).ToArray();

        var packed = PackedPixels.Pack(pixels, width, new PixelRect(0, 0, width, rows.Length), new PackedPixels.Packing());
        var unpacked = Enumerable.Repeat(Mark, pixels.Length).ToArray();
        packed.Unpack(unpacked, width);

        Assert.Equal(ink, packed.Ink);
        for (var i = 0; i < pixels.Length; i++)
        {
            // Clear pixels within the ink count as inside and must be written: in the picture of
            // runs, column 1 of the first row is clear, yet the ink begins there because of the
            // second row.
            var inside = ink.Intersect(new PixelRect(i % width, i / width, 1, 1)) != default;
            Assert.True(unpacked[i] == (inside ? pixels[i] : Mark), $"{picture}: pixel {i % width}, {i / width}");
        }
    }

    [Fact]
    public void A_row_longer_than_a_run_can_count_and_a_part_of_wider_pixels_pack_whole()
    {
        const int width = 70_000;
        var pixels = new uint[width * 3];
        pixels.AsSpan(width + 5, width - 10).Fill(Ink);
        // One other colour in the middle splits the long run in two.
        pixels[width + 40_000] = Edge;
        var part = new PixelRect(2, 1, width - 4, 1);

        var packed = PackedPixels.Pack(pixels, width, part, new PackedPixels.Packing());
        var unpacked = new uint[pixels.Length];
        packed.Unpack(unpacked, width);

        // The ink is given in the coordinates of the whole picture, not of the part: it starts at
        // column 5, though the part starts at column 2.
        Assert.Equal(new PixelRect(5, 1, width - 10, 1), packed.Ink);
        Assert.Equal(pixels, unpacked);
        // The inked row alone takes 279,960 bytes unpacked, so this can only hold if runs are
        // stored as counts.
        Assert.True(packed.Bytes < 1000, $"{packed.Bytes} bytes");
    }

    /// <summary>
    /// The digits give opaque colours that all differ; for 9 the product runs over into the top
    /// byte, where the full alpha takes it in.
    /// </summary>
    private static uint Colour(char letter) => letter switch
    {
        '.' => Clear,
        '#' => Ink,
        '+' => Edge,
        _ => 0xFF000000 | (uint)(letter - '0') * 0x1F1F1F,
    };
}
