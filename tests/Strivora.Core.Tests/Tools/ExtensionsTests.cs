/*
 * Pins small helpers for names, vectors, collections, text and numbers, mainly at their edges,
 * such as negative indexes, missing keys and partly filled windows.
 */
using Strivora.Core.Tools;

namespace Strivora.Core.Tests.Tools;

public class ExtensionsTests
{
    /// <summary>
    /// The numbers are fixed because the ids go over the wire, whereas string.GetHashCode differs
    /// between processes.
    /// </summary>
    [Theory]
    [InlineData("", 757602046)]
    [InlineData("abc", 536991770)]
    [InlineData("main", 1222789648)]
    [InlineData("lobbyManager", -1163374034)]
    [InlineData("BeginMatch", -373897356)]
    public void Names_hash_to_their_wire_ids(string name, int id) => Assert.Equal(id, name.ToHashCode());

    /// <summary>
    /// Bounds come in pairs for each axis: 5 in 0..3 gives 3, -1 in 1..4 gives 1, and NaN passes
    /// through.
    /// </summary>
    [Fact]
    public void Each_axis_is_clamped_by_itself() =>
        Assert.Equal(new Vector3(3, 1, float.NaN), new Vector3(5, -1, float.NaN).Clamp(0, 3, 1, 4, 2, 5));

    [Fact]
    public void Swapping_ignores_a_negative_index()
    {
        List<int> list = [1, 2, 3];
        int[] array = [1, 2, 3];

        list.Swap(0, 2);
        list.Swap(-1, 1);
        array.Swap(0, 2);
        array.Swap(1, -1);

        Assert.Equal([3, 2, 1], list);
        Assert.Equal(list, array);
    }

    [Fact]
    public void Swapped_dictionary_entries_keep_their_values()
    {
        var entries = new Dictionary<char, int> { ['a'] = 1, ['b'] = 2, ['c'] = 3 };

        // A swap changes the order of enumeration, not the value under a key. The failed swap with
        // x must leave that order alone.
        entries.Swap('a', 'c');
        entries.Swap('b', 'b');
        Assert.Throws<KeyNotFoundException>(() => entries.Swap('a', 'x'));

        Assert.Equal("[c, 3][b, 2][a, 1]", string.Concat(entries));
        Assert.Equal((2, -1), (entries.IndexOf('a'), entries.IndexOf('x')));
    }

    /// <summary>
    /// The refused min becomes an empty entry, and the extra id follows the fields.
    /// </summary>
    [Fact]
    public void A_rejected_field_leaves_its_slot_empty() =>
        Assert.Equal(",max,id", string.Join(',', typeof(BetweenFloat).GetFieldNames(f => f.Name != "min", "id")));

    [Fact]
    public void Separators_between_escapes_do_not_split() =>
        Assert.Equal(["a", "'b,c'", ""], Extensions.Split("a,'b,c',", [','], ['\'']));

    [Fact]
    public void Whole_percentages_are_truncated() =>
        Assert.Equal((3, 3.5f), (Calculations.PercentToValue(7, 50), Calculations.PercentToValue(7f, 50)));

    /// <summary>
    /// Until the window is full, the sum is divided by the count so far; then 1 drops out and (2 +
    /// 3 + 4) / 3 = 3.
    /// </summary>
    [Fact]
    public void The_rolling_average_forgets_the_oldest_value_first()
    {
        var average = new AverangeCalculate(3);
        double[] values = [1, 2, 3, 4, 8];

        var means = values.Select(value =>
        {
            average.Add(value);
            return average.Average;
        });

        Assert.Equal([1, 1.5, 2, 3, 5], means);
    }
}
