/*
 * Checks the boxes that rows, columns, grids and size fitters give to their children. Tests build
 * a small tree, let Host.Step or Layout.RebuildNow lay it out, and compare sizes or world bounds,
 * whose y runs upwards. Several then change the tree and lay it out again, since a second pass
 * must follow what changed and leave the rest.
 */
using Strivora.Engine.Drawing;
using Strivora.Engine.Maths;
using Strivora.Engine.Scenes;
using Strivora.Engine.Ui;

namespace Strivora.Engine.Tests.Ui;

public sealed class LayoutTests : CanvasTest
{
    [Fact]
    public void A_row_keeps_given_sizes_and_shares_the_rest_among_its_growers()
    {
        Node[] children =
        [
            Sized(100, 40),
            Sized(0, 0, new LayoutItem { Grow = 1 }),
            Filling(new LayoutItem { Grow = 3 }),
            Filling(new LayoutItem { Ignored = true }),
        ];
        Root.Add(At(0, 0, 540, 100, new RowLayout { Spacing = 10, Padding = 10 }).Add(children));

        // Of 540, padding takes 20, two gaps 20 and the fixed child 100. The 400 left are split 1
        // to 3 into 100 and 300. The fixed child keeps its height of 40 and is centred at y 30,
        // while the ignored one fills the row without using a gap.
        Host.Step();
        Assert.Equal(
            [new(10, 30, 100, 40), new(120, 10, 100, 80), new(230, 10, 300, 80), new Box(0, 0, 540, 100)],
            children.Select(child => child.Rect.WorldBounds));

        // Without the second child there is one gap less: 520 - 10 - 200 leaves 310, starting at
        // 10 + 200 + 10 = 220.
        children[0].Rect.Width = 200;
        children[1].Active = false;
        Host.Step();
        Assert.Equal(new Box(220, 10, 310, 80), children[2].Rect.WorldBounds);
    }

    [Fact]
    public void A_fitted_column_grows_and_shrinks_with_a_wrapping_text_in_a_nested_row()
    {
        var label = new Label("short", new TextStyle { Size = 20, LineHeight = 1.5f, Wraps = true });
        var row = Sized(0, 0, new RowLayout()).Add(Sized(100, 10), Sized(0, 0, label));
        var column = Sized(220, 0, new ColumnLayout { Spacing = 5 }, new SizeFitter { FitsHeight = true })
            .Add(Sized(0, 50), row);

        // A line is 20 * 1.5 = 30 high, and the fixed child with the spacing makes 55. The rebuild
        // starts at the label, yet must reach the column two levels up. Returning to the short
        // text checks that the column also shrinks.
        foreach (var (text, lines) in new[] { ("short", 1), ("wrapping wrapping wrapping", 3), ("short", 1) })
        {
            label.Text = text;
            Layout.RebuildNow(label.Node);
            Assert.Equal(55 + lines * 30, column.Rect.Height);
        }
    }

    /// <summary>
    /// Zero columns means as many as fit: 4 * 100 + 3 * 10 is just 430, so five cells make two
    /// rows, 110 high. With two columns there are three rows, 170 high. The fourth cell lies in the
    /// second row from the top either way, with its bottom at y 60.
    /// </summary>
    [Theory]
    [InlineData(2, 110, 170)]
    [InlineData(0, 330, 110)]
    public void A_grid_fills_its_rows_in_sibling_order(int columns, float fourthX, float height)
    {
        var layout = new GridLayout { CellSize = new Vector2(100, 50), Spacing = new Vector2(10), Columns = columns };
        var grid = Root.AddChild(At(0, 0, 430, 0, layout, new SizeFitter { FitsHeight = true }));
        grid.Add(Enumerable.Range(0, 5).Select(_ => Sized(1, 1)));
        var moved = grid.Children[0];
        moved.SiblingIndex = 3;

        Host.Step();

        Assert.Equal(height, grid.Rect.Height);
        Assert.Equal(new Box(fourthX, 60, 100, 50), moved.Rect.WorldBounds);
    }

    [Fact]
    public void A_child_that_a_motion_moved_is_left_alone_until_its_place_changes()
    {
        var (first, tab) = (Sized(50, 50), Sized(50, 50));
        Root.Add(At(0, 0, 200, 50, new RowLayout()).Add(first, tab));
        Host.Step();

        // The row gives the tab a new x, 0 instead of 50, but its y place is unchanged, so the
        // motion's offset of 10 must survive.
        tab.Rect.AnchoredPosition += new Vector2(0, 10);
        first.Active = false;
        Host.Step();

        Assert.Equal(new Box(0, 10, 50, 50), tab.Rect.WorldBounds);
    }

    [Fact]
    public void A_hidden_page_is_laid_out_once_and_then_not_until_it_shows()
    {
        var group = new VisibilityGroup { Opacity = 0, TakesTouches = false };
        var page = Root.AddChild(Sized(0, 0, group, new ColumnLayout(), new SizeFitter { FitsHeight = true }));
        page.Add(Sized(10, 10));
        Host.Step();
        // This child arrives while the page is hidden, so the height stays at 10 until the
        // slightest opacity brings the next layout.
        page.Add(Sized(10, 10));
        Host.Step();
        Assert.Equal(10, page.Rect.Height);

        group.Opacity = 0.1f;
        Host.Step();
        Assert.Equal(20, page.Rect.Height);
    }
}
