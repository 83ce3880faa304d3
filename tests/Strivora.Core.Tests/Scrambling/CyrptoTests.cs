/*
 * Tests Cyrpto's scrambling, which combines the data with a 256-byte map by exclusive or. Fixed
 * cases pin the map's bytes and the range rules, and random cases compare the result with a plain
 * loop and check that a second pass undoes the first.
 */
using System.Text;
using CsCheck;
using Strivora.Core.Scrambling;

namespace Strivora.Core.Tests.Scrambling;

public class CyrptoTests
{
    /// <summary>
    /// Converting zeros lays the map bare. The data's length, not the start, picks the first map
    /// entry: 10 bytes from index 2 begin at entry 10, and 257 bytes at entry 1. A range beyond the
    /// data is clamped, and a reversed one changes nothing.
    /// </summary>
    [Theory]
    [InlineData(10, 2, 4, "0000 86 2D 00")]
    [InlineData(256, 0, 256, "00 A7 4E")]
    [InlineData(257, 0, 257, "A7 4E F5")]
    [InlineData(255, -5, 999, "59 00 A7")]
    [InlineData(10, 3, 1, "00 00 00 00")]
    public void The_map_starts_at_the_datas_length_and_advances_inside_the_range(
        int length, int start, int end, string firstBytes)
    {
        var expected = Hex.Bytes(firstBytes);

        Assert.Equal(expected, new Cyrpto().Convert(new byte[length], start, end)[..expected.Length]);
    }

    [Fact]
    public void A_key_counts_by_its_utf8_bytes_and_cannot_be_empty()
    {
        // The letter is the two bytes C3 A9 in UTF-8, which take turns along the map; 256 bytes of
        // data start at entry 0.
        Assert.Equal([0x00 ^ 0xC3, 0xA7 ^ 0xA9, 0x4E ^ 0xC3], new Cyrpto("é").Convert(new byte[256])[..3]);
        Assert.Throws<ArgumentOutOfRangeException>(() => new Cyrpto(""));
    }

    [Fact]
    public void Many_bytes_at_a_time_give_what_the_rule_gives_byte_by_byte() =>
        Gen.Select(Gen.String[1, 40], Gen.Byte.Array[0, 1200], Gen.Int[-3, 1210], Gen.Int[-3, 1210])
            .Sample((key, data, start, end) =>
            {
                var keyBytes = Encoding.UTF8.GetBytes(key);
                var map = Enumerable.Range(0, 256)
                    .Select(j => (byte)((167 * j % 256) ^ keyBytes[j % keyBytes.Length]))
                    .ToArray();
                var position = data.Length;
                var expected = data.ToArray();
                // The map position moves only for converted bytes, not for those skipped before
                // the start.
                for (var i = Math.Max(start, 0); i < Math.Min(end, data.Length); i++)
                    expected[i] ^= map[position++ % 256];

                return new Cyrpto(key).Convert(data, start, end).SequenceEqual(expected);
            });

    /// <summary>
    /// Holds because the length, and with it the starting entry, is the same in both passes.
    /// </summary>
    [Fact]
    public void Converting_twice_gives_the_data_back() =>
        Gen.Select(Gen.String[1, 300], Gen.Byte.Array[0, 600])
            .Sample((key, data) => new Cyrpto(key).Convert(new Cyrpto(key).Convert(data)).SequenceEqual(data));
}
