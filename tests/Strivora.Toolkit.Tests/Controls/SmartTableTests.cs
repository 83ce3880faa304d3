/*
 * Checks the layout, dragging, snapping and scroll bar of a table that arranges the children of
 * its content node. The constructor puts the content in a 400 by 300 view, and most tests then set
 * the options they need and call Fill, which adds equal elements and steps the host so that they
 * are laid out. Input then goes through the host, and a further run lets flings and snaps come to
 * rest before positions are read.
 */
using Strivora.Engine.Inputs;
using Strivora.Toolkit.Controls;
using static Strivora.Toolkit.Controls.SmartTable;

namespace Strivora.Toolkit.Tests.Controls;

public sealed class SmartTableTests : StageFixture
{
    private readonly SmartTable table = new() { content = Rectangle(0, 0), view = Rectangle(400, 300) };

    public SmartTableTests() => Root.Add(table.view.With(new TouchArea(), table).Add(table.content));

    [Theory]
    [InlineData(StartCorner.UpperLeft, -50, 50, -50, -50)]
    [InlineData(StartCorner.LowerRight, 50, -50, 50, 50)]
    public void Elements_fill_rows_from_the_start_corner(StartCorner corner, float x0, float y0, float x4, float y4)
    {
        table.startCorner = corner;
        table.cellWidthConfig = new() { type = CellSizeType.Custom, size = 90, space = 10, fitElement = true };
        table.ignoreDisableElements = true;
        // This child is inactive and must be skipped. If it counted, it would take the first cell
        // and shift the others.
        table.content.AddChild(Rectangle(500, 500)).Active = false;
        Fill(5, columns: 2);
        Host.Run(1);

        // Two columns of 90 + 10 and three rows of 50 make 200 by 150. From the upper left,
        // element 0 is centred at (-100 + 50, 75 - 25), and element 4 starts the third row at
        // (-50, -50).
        Assert.Equal(new Vector2(200, 150), table.content.Rect.Size);
        Assert.Equal(new Vector2(90, 50), table.elements[0].Rect.Size);
        Assert.Equal(new Vector3(x0, y0, 0), table.elements[0].LocalPosition);
        Assert.Equal(new Vector3(x4, y4, 0), table.elements[4].LocalPosition);
        Assert.Equal(new Vector3(-100, 75, 0), table.content.LocalPosition);
    }

    /// <summary>
    /// Auto picks the axis of the longer movement, and a tie such as (50, 50) goes to the vertical
    /// one.
    /// </summary>
    [Theory]
    [InlineData(ScrollType.None, 60, 40, 0, 0)]
    [InlineData(ScrollType.Horizontal, 60, 40, 1, 0)]
    [InlineData(ScrollType.Vertical, 60, -40, 0, -1)]
    [InlineData(ScrollType.Both, -60, 40, -1, 1)]
    [InlineData(ScrollType.Auto, 60, 40, 1, 0)]
    [InlineData(ScrollType.Auto, 50, 50, 0, 1)]
    public void A_drag_and_its_fling_keep_to_the_free_axes(ScrollType type, float x, float y, int signX, int signY)
    {
        (table.scrollType, table.childAlignment) = (type, ChildAlignment.MiddleCenter);
        Fill(4, columns: 2);

        Host.Drag(Middle, Middle + new Vector2(x, y));
        Host.Run(3);

        var moved = table.content.LocalPosition;
        Assert.Equal((signX, signY, false), (Math.Sign(moved.X), Math.Sign(moved.Y), table.IsDrag));
        // The content has come to rest where it was thrown, with no pull back to the centre.
        Assert.Equal(table.targetPos, moved.AsVector2());
    }

    [Fact]
    public void A_drag_within_one_frame_stays_under_the_pointer_in_a_large_window_and_flings_nothing()
    {
        (table.scrollType, table.childAlignment) = (ScrollType.Horizontal, ChildAlignment.MiddleCenter);
        Host.Runtime.Resize(2560, 1440);
        Fill(4, columns: 4);
        var (from, to) = (Screen.Size / 2, Screen.Size / 2 + new Vector2(80, 0));

        Host.Send(InputEvent.PointerDown(from), InputEvent.PointerMoved(to), InputEvent.PointerUp(to));

        // The window has two pixels to a unit, so 80 pixels are 40 units. A fling would have
        // pushed the target further.
        AssertNear(new Vector2(40, 0), table.targetPos);
    }

    [Fact]
    public void A_carousel_snaps_after_a_drag_or_a_notch_and_announces_only_changes()
    {
        (table.scrollType, table.childAlignment) = (ScrollType.Horizontal, ChildAlignment.CenterOnElement);
        table.scaleFactor = 1;
        Fill(7, columns: 7);
        table.CenterOnFirstElement();
        Host.Run(3);
        table.onChangeCenterElement = element => Heard.Add($"{table.GetElementIndexOf(element)}");
        Assert.Equal(0.6f, table.elements[2].LocalScale.X, tolerance: 0.001);
        // This is the result of 1f - 0.99f: far elements keep a tiny scale instead of reaching
        // zero or turning negative.
        Assert.Equal(0.0099999905f, table.elements[6].LocalScale.X);

        // A slow drag of 190 units ends nearest to element 2, which is 200 away. One notch then
        // leads to 3, and nine more stop at the last element, 6.
        Host.Drag(Middle, Middle - new Vector2(190, 0), frames: 90);
        Host.Send(InputEvent.Wheel(Middle, new Vector2(0, -1)));
        Host.Send(InputEvent.Wheel(Middle, new Vector2(0, -9)));
        table.CenterOnNextElement();
        table.RemoveElement(table.CurrentElement);
        Host.Run(3);

        // Only the first three announcements are compared, as the calls after the wheel may add
        // their own.
        Assert.Equal(["2", "3", "6"], Heard[..3]);
        AssertNear(Middle, table.CurrentElement.Position.AsVector2());
    }

    [Theory]
    [InlineData(12, 0.5f, 0.5f)]
    [InlineData(6, 0, 1)]
    [InlineData(0, 0, 1)]
    public void The_wheel_and_the_scroll_bar_cope_with_a_table_of_any_length(int count, float position, float handle)
    {
        var bar = new ScrollBar { Handle = Rectangle(10, 10) };
        (table.scrollType, table.scrollbarVertical) = (ScrollType.Vertical, bar);
        Fill(count, columns: 1);

        // Five notches up at the top must not be saved up against the three down. Twelve rows are
        // 600 units high in a view of 300: three notches cover 150 of the 300 free units, hence
        // 0.5, and the handle is 300 / 600. With six rows or none, nothing can scroll.
        Host.Send(InputEvent.Wheel(Middle, new Vector2(0, 5)), InputEvent.Wheel(Middle, new Vector2(0, -3)));
        Host.Run(3);

        Assert.Equal((position, position, handle), (table.verticalScrollPosition, bar.Value, bar.HandleSize));
    }

    [Fact]
    public void Copies_of_a_template_are_added_and_cleared()
    {
        Fill(0, columns: 1);
        var added = table.AddElement(Node.Template(() => Rectangle(100, 50)));
        Assert.Equal([added], table.elements);

        table.Clear();
        Assert.Equal((true, 0), (added.IsDestroyed, table.elements.Count));
    }

    private void Fill(int count, int columns)
    {
        // The column count comes first, so that the step lays out the new children with it.
        table.columnLength = columns;
        table.content.Add(Enumerable.Range(0, count).Select(_ => Rectangle(100, 50)));
        Host.Step();
    }
}
