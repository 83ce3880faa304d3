/*
 * Checks that dragging and clicking share one element of a scroll view, and that a programmed
 * glide gives way to the player. The content is 1000 units high in a view of 200, so there is room
 * to scroll.
 */
using Strivora.Engine.Inputs;
using Strivora.Toolkit.Controls;

namespace Strivora.Toolkit.Tests.Controls;

public sealed class ScrollingTests : StageFixture
{
    private readonly ScrollView view = new() { Content = Rectangle(200, 1000, new TouchArea()) };

    public ScrollingTests()
    {
        Root.Add(Rectangle(200, 200, view).Add(view.Content));
        Host.Step();
    }

    [Theory]
    [InlineData(12, 1)]
    [InlineData(40, 0)]
    public void A_drag_on_an_element_scrolls_the_view_and_only_a_short_one_clicks(float travel, int clicks)
    {
        view.Content.Attach(new ScrollEventTrigger()).Clicked += _ => Heard.Add("click");
        var before = view.Position;

        Host.Drag(Middle, Middle + new Vector2(0, travel));

        Assert.Equal(clicks, Heard.Count);
        Assert.True(view.Position < before);
    }

    [Fact]
    public void A_glide_arrives_unless_the_player_scrolls()
    {
        var slicer = view.Node.Attach(new SliceScrollRect());
        slicer.MoveToPosition(0.9f);
        Host.Run(1);
        Assert.Equal(0.9f, view.Position, tolerance: 0.001);
        Assert.False(slicer.Enabled);

        slicer.MoveToPosition(0);
        // The wheel has to cancel the glide: left alone, it would end at 0, whereas one notch up
        // takes the view above 0.9.
        Host.Send(InputEvent.Wheel(Middle, Vector2.UnitY));
        Host.Run(1);
        Assert.True(view.Position > 0.9f);
    }
}
