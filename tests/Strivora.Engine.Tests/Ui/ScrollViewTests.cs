/*
 * Checks scrolling by wheel, fling, pull, scroll bar and nested views. The constructor builds a
 * content 1000 high in a viewport that spans y 100 to 400, which leaves 700 to scroll, and steps
 * the host so that sizes are settled before a test begins. Scrolled reads the offset from the top,
 * whereas the view's Position runs from 1 at the top to 0 at the end.
 */
using Strivora.Engine.Inputs;
using Strivora.Engine.Scenes;
using Strivora.Engine.Ui;

namespace Strivora.Engine.Tests.Ui;

/// <summary>Ten rows of 100 in a viewport of 300, with a scroll bar beside it.</summary>
public sealed class ScrollViewTests : CanvasTest
{
    private static readonly Vector2 Middle = new(100, 250);

    private readonly Node content = Sized(0, 0, new ColumnLayout(), new SizeFitter { FitsHeight = true });
    private readonly ScrollBar bar = new() { Handle = Filling(), Axis = Axis.Vertical };
    private readonly List<int> clicked = [];
    private readonly ScrollView view;

    public ScrollViewTests()
    {
        content.Rect.Pin(new Vector2(0, 1));
        content.Rect.Width = 200;
        content.Add(Enumerable.Range(0, 10)
            .Select(i => Sized(0, 100, new TouchArea(), new Button(() => clicked.Add(i)))));
        view = new ScrollView { Content = content, ScrollBar = bar };
        Root.Add(At(0, 100, 200, 300, view).Add(content), At(200, 100, 20, 300, new TouchArea(), bar).Add(bar.Handle));
        Host.Step(2);
    }

    private float Scrolled => content.Rect.AnchoredPosition.Y;

    [Fact]
    public void The_wheel_scrolls_up_to_the_ends_and_rows_outside_the_viewport_take_no_clicks()
    {
        var reported = float.NaN;
        view.PositionChanged += position => reported = position;
        // This point lies over the fourth row but below the viewport, so the click must be lost.
        Host.Click(new Vector2(100, 50));
        Assert.Empty(clicked);

        // The wheel turns far more than the list can follow, so it stops at 700. The middle of the
        // viewport is then 850 down the content, in the row with index 8.
        Host.Send(InputEvent.Wheel(Middle, new Vector2(0, -50)));
        Host.Run(1);
        Host.Click(Middle);

        Assert.Equal([8], clicked);
        Assert.Equal(0, reported, 0.001f);
        Assert.Equal(100, bar.Handle.Rect.WorldBounds.Y, 0.1f);
    }

    [Fact]
    public void A_flung_list_glides_on_and_one_that_was_held_still_does_not()
    {
        Host.Drag(Middle, Middle + new Vector2(0, 100));
        var released = Scrolled;
        Host.Run(3);
        Assert.InRange(Scrolled - released, 50, 400);

        view.ScrollToStart();
        // The first 10 units only start the drag, and the list follows from there, so the next 100
        // scroll it by exactly 100. Half a second of rest before the release takes away the speed.
        Host.Send(InputEvent.PointerDown(Middle), InputEvent.PointerMoved(new Vector2(100, 260)));
        Host.Send(InputEvent.PointerMoved(new Vector2(100, 360)));
        Host.Run(0.5);
        Host.Send(InputEvent.PointerUp(new Vector2(100, 360)));
        Host.Run(1);
        Assert.Equal(100, Scrolled, 0.1f);
        Assert.Empty(clicked);
    }

    [Fact]
    public void A_list_pulled_past_its_top_springs_back()
    {
        // Past its end the list follows by half the pull at most: 140 down moves it between 20 and
        // 70.
        Host.Drag(Middle, Middle - new Vector2(0, 140));
        Assert.InRange(Scrolled, -70, -20);
        Host.Run(1);
        Assert.Equal(0, Scrolled, 0.01f);
    }

    [Fact]
    public void The_bar_drags_the_list_and_goes_when_the_list_becomes_short()
    {
        // The handle takes 300 / 1000 of the track, 90, and has 210 to travel. Dragging it 105 is
        // half of that, hence 350 of 700.
        Host.Drag(new Vector2(210, 390), new Vector2(210, 285));
        Assert.Equal(350, Scrolled, 0.1f);

        content.DestroyChildren();
        content.Add(Sized(0, 100));
        Host.Step(2);
        Assert.Equal((0, 1, false), (MathF.Round(Scrolled), view.Position, bar.Node.Active));
    }

    [Theory]
    [InlineData(-100, 10, true)]
    [InlineData(-10, 100, false)]
    public void Of_two_nested_views_the_one_along_the_drag_moves(float x, float y, bool innerMoves)
    {
        var strip = At(0, 0, 900, 100);
        // The inner view sits on the second row, which lies under Middle, so both views are
        // candidates for the same drag.
        var inner = content.Children[1].Add(strip).Attach(new ScrollView { Content = strip, Axis = Axis.Horizontal });

        Host.Drag(Middle, Middle + new Vector2(x, y));

        Assert.Equal((innerMoves, !innerMoves), (inner.Position > 0, view.Position < 1));
    }
}
