/*
 * Checks which parts of a surface are marked for drawing again. One test feeds random rectangles
 * straight into a changed area, which has to be reset to the surface's size, filled and settled
 * before its rectangles are read. The others build two frame records and let the later one compare
 * itself with the earlier, which fills the area with the places that differ.
 */
using CsCheck;
using Strivora.Engine.Drawing;
using Strivora.Engine.Maths;

namespace Strivora.Engine.Tests.Drawing;

public sealed class ChangedAreaTests
{
    private const int Width = 1280;
    private const int Height = 720;

    private static readonly PixelRect Whole = new(0, 0, Width, Height);
    /// <summary>
    /// These may be empty, hang over an edge or lie wholly outside the surface.
    /// </summary>
    private static readonly Gen<PixelRect> Rects =
        Gen.Select(Gen.Int[-100, Width], Gen.Int[-100, Height], Gen.Int[0, 400], Gen.Int[0, 300])
            .Select((x, y, width, height) => new PixelRect(x, y, width, height));

    [Fact]
    public void However_many_changes_come_each_lies_whole_in_one_of_a_few_rectangles() =>
        Rects.Array[0, 60].Sample(changes =>
        {
            var area = new ChangedArea();
            area.Reset(Width, Height);
            foreach (var change in changes)
                area.Add(change);
            area.Settle();

            Assert.InRange(area.Rects.Length, 0, ChangedArea.MostRects);
            // Only the part of a change on the surface needs covering, and it must lie whole
            // within a single rectangle, not be pieced together from several.
            foreach (var change in changes.Select(Whole.Intersect).Where(change => !change.IsEmpty))
                Assert.Contains(area.Rects.ToArray(), rect => rect.Intersect(change) == change);
        });

    /// <summary>
    /// Replacing B by X must redraw the places of both. When B goes missing, C moves up in the
    /// order but must not count as changed.
    /// </summary>
    [Theory]
    [InlineData("ABC", "ABC", "")]
    [InlineData("ABC", "AC", "B")]
    [InlineData("AC", "ABC", "B")]
    [InlineData("ABC", "AXC", "BX")]
    [InlineData("ABCD", "AD", "BC")]
    public void Only_the_calls_that_came_went_or_changed_are_drawn_again(string before, string after, string changed)
    {
        var (earlier, later) = (Record(before), Record(after));
        var area = new ChangedArea();
        area.Reset(Width, Height);
        later.CompareTo(earlier, area);

        var drawn = area.Rects.ToArray();
        foreach (var call in "ABCDX")
        {
            var isDrawn = drawn.Any(rect => rect.Intersect(Place(call)) == Place(call));
            Assert.True(isDrawn == changed.Contains(call), $"{call} drawn: {isDrawn}");
        }
    }

    [Fact]
    public void A_new_backdrop_or_a_surface_that_shows_nothing_yet_is_drawn_whole()
    {
        var area = new ChangedArea();
        area.Reset(Width, Height);
        Record("AB").CompareTo(new FrameRecord(), area);
        Assert.True(area.IsWhole);

        // The calls are now equal on both sides, so the background alone has to make the area
        // whole.
        area.Reset(Width, Height);
        var darker = Record("AB");
        darker.Background = Color.Black;
        darker.CompareTo(Record("AB"), area);
        Assert.True(area.IsWhole);
    }

    // Calls far apart on the screen, so that the change of one is never joined to another's.
    private static PixelRect Place(char call) =>
        new(10 + ("ABCDX".IndexOf(call) * 250), 10 + ("ABCDX".IndexOf(call) * 140), 40, 40);

    /// <summary>
    /// A letter gives both the call and its place, so the same letter in two records is the same
    /// call.
    /// </summary>
    private static FrameRecord Record(string calls)
    {
        var record = new FrameRecord { Background = Color.White };
        foreach (var call in calls)
            record.Add(call, Place(call));
        return record;
    }
}
