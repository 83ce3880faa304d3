/*
 * Checks which node the pointer reaches and in what order its events arrive. Host.Click, Host.Drag
 * and Host.Send feed input at screen points counted from the bottom left, and handlers write what
 * they receive into the shared list heard. Recorder logs the events of one node, so a whole
 * gesture can be compared as one string.
 */
using Strivora.Engine.Inputs;
using Strivora.Engine.Scenes;
using Strivora.Engine.Ui;

namespace Strivora.Engine.Tests.Ui;

public sealed class PointerTests : CanvasTest
{
    private readonly List<string> heard = [];

    [Fact]
    public void The_topmost_graphic_that_takes_touches_gets_the_click_even_when_it_is_clear()
    {
        Root.Add(At(0, 0, 200, 200, new Button(() => heard.Add("button"))).Add(Filling(new SolidGraphic())));
        var wall = new SolidGraphic { RenderAlpha = 0 };
        var group = new VisibilityGroup();
        var mask = new Mask { Enabled = false };
        var overlay = Stage.Add(new Node("overlay").With(new Canvas { SortOrder = 1 }, group));
        overlay.Add(At(0, 0, 50, 50, mask).Add(At(0, 0, 200, 200, wall, new Button(() => heard.Add("wall")))));

        // State carries over between these calls. Each change lifts the previous obstacle as it
        // sets the next, so one cause at a time decides the outcome. The click at (100, 100) lies
        // outside the 50 wide mask, which therefore matters only while enabled.
        Assert.Equal("wall", ClickAfter(() => { }));
        Assert.Equal("button", ClickAfter(() => wall.TakesTouches = false));
        Assert.Equal("button", ClickAfter(() => (wall.TakesTouches, group.TakesTouches) = (true, false)));
        Assert.Equal("button", ClickAfter(() => (group.TakesTouches, mask.Enabled) = (true, true)));
        Assert.Equal("wall", ClickAfter(() => mask.Enabled = false));
        Assert.Equal("button", ClickAfter(() => overlay.Get<Canvas>().SortOrder = -1));

        string ClickAfter(Action change)
        {
            change();
            heard.Clear();
            Host.Click(new Vector2(100, 100));
            // Single also fails if both buttons heard the click or neither did.
            return Assert.Single(heard);
        }
    }

    /// <summary>
    /// The scale is the smaller of width / 1280 and height / 720: for 1024 by 768 that is 0.8, not
    /// 1.07. The probes lie 2 canvas units outside and inside the inner corner of the 100 wide
    /// button.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1)]
    [InlineData(1024, 768, 0.8f)]
    [InlineData(2560, 1080, 1.5f)]
    public void A_corner_button_stays_in_its_corner_at_any_window_size(int width, int height, float scale)
    {
        var button = Root.AddChild(Sized(100, 100, new TouchArea(), new Button(() => heard.Add("click"))));
        button.Rect.Pin(Vector2.One);
        Host.Runtime.Resize(width, height);

        Host.Click(new Vector2(width, height) - new Vector2(102 * scale));
        Assert.Empty(heard);
        Host.Click(new Vector2(width, height) - new Vector2(98 * scale));
        Assert.Single(heard);
    }

    /// <summary>
    /// Moving 3 is too little for a drag and stays a click. Moving 50 drags but ends on the node,
    /// so the click still comes; at 250 the pointer has left the node and there is none.
    /// </summary>
    [Theory]
    [InlineData(103, "enter press release click")]
    [InlineData(150, "enter press begin drag release click end")]
    [InlineData(250, "enter press exit begin drag release end")]
    public void A_release_comes_before_the_click_and_that_before_the_end_of_the_drag(float toX, string expected)
    {
        Root.Add(At(0, 0, 200, 200, new TouchArea(), Recorder()));

        Host.Drag(new Vector2(100, 100), new Vector2(toX, 100), frames: 1);

        Assert.Equal(expected, string.Join(' ', heard));
    }

    [Fact]
    public void A_drag_of_the_parent_takes_the_press_from_a_button_and_cancels_its_click()
    {
        var button = new Button(() => heard.Add("button"));
        button.StateChanged += state => heard.Add(state.ToString());
        Root.Add(At(0, 0, 200, 200, Recorder()).Add(Filling(new TouchArea(), button)));

        // One frame of movement keeps the log to a single drag entry. The button falls back from
        // Pressed to Hovered before the parent's drag begins, and neither its click nor a release
        // is heard.
        Host.Drag(new Vector2(100, 100), new Vector2(150, 100), frames: 1);

        Assert.Equal("Hovered enter Pressed Hovered begin drag end", string.Join(' ', heard));
    }

    [Fact]
    public void A_button_follows_the_pointer_and_the_pages_that_cover_it_and_is_deaf_while_disabled()
    {
        var button = new Button(() => heard.Add("click"));
        Root.Add(At(0, 0, 200, 200, new TouchArea(), button));
        Host.Send(InputEvent.PointerMoved(new Vector2(100, 100)));
        Assert.Equal(ControlState.Hovered, button.State);

        // The page slides over a pointer that does not move, so the button must lose its hover
        // without any new input.
        var page = Root.AddChild(Filling(new TouchArea()));
        Host.Run(0.1);
        Assert.Equal(ControlState.Normal, button.State);

        page.DestroyNow();
        button.Interactable = false;
        Host.Click(new Vector2(100, 100));
        Assert.Equal(ControlState.Disabled, button.State);
        Assert.Empty(heard);
    }

    [Fact]
    public void A_handler_that_throws_or_destroys_its_node_does_not_stop_the_pointer()
    {
        var doomed = new EventTrigger();
        doomed.Pressed += _ => doomed.Node.DestroyNow();
        var broken = new Button(() => throw new InvalidOperationException("broken"));
        // The later sibling lies on top, so the first click presses the doomed node, which
        // destroys itself, and the release must not become a click below. The second reaches the
        // broken button, whose exception must not keep the recorder on the same node from its
        // click.
        Root.Add(
            At(0, 0, 200, 200, new TouchArea(), broken, Recorder()),
            At(0, 0, 200, 200, new TouchArea(), doomed));
        Host.ExpectError("broken");

        Host.Click(new Vector2(100, 100));
        Assert.DoesNotContain("click", heard);
        Host.Click(new Vector2(100, 100));
        Assert.Contains("click", heard);
    }

    [Fact]
    public void Only_one_toggle_of_a_group_is_on()
    {
        var group = new ToggleGroup();
        var (first, second) = (new Toggle { Group = group, IsOn = true }, new Toggle { Group = group });
        first.Changed += isOn => heard.Add($"first {isOn}");
        second.Changed += isOn => heard.Add($"second {isOn}");
        Root.Add(At(0, 0, 100, 100, new TouchArea(), first), At(100, 0, 100, 100, new TouchArea(), second));

        Host.Click(new Vector2(150, 50));
        // Clicking the toggle that is already on must neither turn it off nor raise Changed again.
        Host.Click(new Vector2(150, 50));
        Assert.Same(second, group.FirstActive);
        // The silent change still turns the second toggle off, but adds nothing to heard.
        first.SetSilently(true);

        Assert.Equal(["first False", "second True"], heard);
        Assert.False(second.IsOn);
    }

    [Fact]
    public void A_slider_follows_the_pointer_and_as_a_mere_display_leaves_the_click_to_its_card()
    {
        var fill = Filling();
        var slider = new Slider { Fill = fill };
        Root.Add(At(100, 0, 200, 40, new Button(() => heard.Add("card")))
            .Add(Filling(new TouchArea(), slider).Add(fill)));

        // The track runs from x 100 to 300. The drag ends far outside it and is clamped to 1; the
        // click at 150 gives 50 / 200 = 0.25, a fill 50 wide.
        Host.Drag(new Vector2(250, 20), new Vector2(900, 500));
        Assert.Equal(1, slider.Value);
        Host.Click(new Vector2(150, 20));
        Assert.Equal(50, fill.Rect.Width);
        Assert.Empty(heard);

        slider.Interactable = false;
        // This point would mean 0.75, so an unchanged 0.25 shows that the disabled slider ignored
        // the click and passed it to the card.
        Host.Click(new Vector2(250, 20));
        Assert.Equal((0.25f, "card"), (slider.Value, Assert.Single(heard)));
    }

    private EventTrigger Recorder()
    {
        var trigger = new EventTrigger();
        trigger.Entered += _ => heard.Add("enter");
        trigger.Exited += _ => heard.Add("exit");
        trigger.Pressed += _ => heard.Add("press");
        trigger.Released += _ => heard.Add("release");
        trigger.Clicked += _ => heard.Add("click");
        trigger.DragBegan += _ => heard.Add("begin");
        trigger.Dragged += _ => heard.Add("drag");
        trigger.DragEnded += _ => heard.Add("end");
        return trigger;
    }
}
