/*
 * Exercises the life of a widget: opening, closing, delays, groups, links, history and animation.
 * Opening passes through BeginOpen to EndOpen and closing through BeginClose to EndClose, within
 * the call unless an animation clip or a delay stretches it. Every test shares an opened-on-start
 * "pages" root that carries the history, and most hang their pages below it with AddPage. Tests
 * that depend on time or on history step the host between actions.
 */
using Strivora.Engine.Animation;
using Strivora.Engine.Inputs;
using Strivora.Toolkit.Widgets;
using static Strivora.Toolkit.Widgets.LinkedWidgetInfo;
using static Strivora.Toolkit.Widgets.WidgetState;

namespace Strivora.Toolkit.Tests.Widgets;

public sealed class WidgetTests : StageFixture
{
    private readonly WidgetHistory history = new();
    private readonly Widget pages;

    public WidgetTests()
    {
        pages = Add(new Widget { widgetName = "pages", openOnStart = true });
        pages.Node.Attach(history);
    }

    [Fact]
    public void A_widget_shows_and_takes_clicks_only_while_it_is_open()
    {
        var page = AddPage("page");
        // Opening must restore this opacity rather than 1, even after Hide has set it to 0.
        page.canvasGroup.Opacity = 0.8f;
        page.Node.With(new TouchArea(), new Button(Hear("click")));
        page.stateChanged += widget => Heard.Add($"{widget.State}");
        page.AddEvent(EndOpen, Hear("event"));
        Host.Step();

        Click(page.Node);
        page.Hide();
        Assert.Equal((None, 0), (page.State, page.canvasGroup.Opacity));

        page.Open();
        page.Open();
        Click(page.Node);
        Assert.Equal(0.8f, page.canvasGroup.Opacity);

        page.Close();
        page.Close();
        Click(page.Node);
        // The EndOpen event fires before stateChanged reports that state. The second Open and
        // Close add nothing, Hide is not reported, and only the click made while open is heard.
        Assert.Equal(["BeginOpen", "event", "EndOpen", "click", "BeginClose", "EndClose"], Heard);
    }

    [Fact]
    public void Opening_closes_only_siblings_of_the_same_group_with_other_names()
    {
        var (rival, twin) = (AddPage("rival"), AddPage("page"));
        var loner = Add(new Widget { widgetName = "loner" }, pages);
        var cousin = Add(new Widget { widgetName = "cousin", groupID = 0 }, loner);
        // Opening "twin" closes "rival", a sibling in group 0. The last page shares twin's name
        // and leaves it open; "loner" is not given group 0, and "cousin" has another parent.
        Array.ForEach([loner, cousin, rival, twin, AddPage("page")], widget => widget.Open());

        Assert.Equal((false, true, true, true), (rival.IsOpen, twin.IsOpen, loner.IsOpen, cousin.IsOpen));
    }

    [Fact]
    public void Opening_can_open_the_ancestors_and_take_a_drawing_position()
    {
        var parent = AddPage("parent");
        AddWidget("first", parent);
        var child = Add(new Widget { autoOpenParent = true, siblingIndex = 0 }, parent);
        parent.AddEvent(EndOpen, Hear("parent"));
        pages.AddEvent(EndOpen, Hear("pages"));

        // No frame has run, so "pages" is still closed too; the nearer ancestor finishes opening
        // first.
        child.Open();

        Assert.Equal(["parent", "pages"], Heard);
        Assert.Equal(0, child.Node.SiblingIndex);
    }

    [Fact]
    public void A_delayed_opening_happens_once_whatever_is_asked_meanwhile()
    {
        var page = AddPage("page");
        page.Open(2);
        // While the two-second opening is pending, neither this request nor the Close changes it:
        // the page is closed at 1.9 seconds and open at 2.1.
        page.Open(5);
        page.Close();

        Host.Run(1.9);
        Assert.False(page.IsOpen);
        Host.Run(0.2);
        Assert.True(page.IsOpen);

        page.Close();
        // Runs past the five seconds of the second request to show that it was dropped, not
        // queued.
        Host.Run(4);
        Assert.False(page.IsOpen);
    }

    [Theory]
    [InlineData(BeginOpen, EndClose, 0)]
    [InlineData(BeginClose, EndOpen, 1)]
    public void A_listener_that_turns_the_widget_round_has_the_last_word(WidgetState at, WidgetState end, float opacity)
    {
        var page = AddPage("page");
        // The listener reverses the widget from inside its own transition; the outer call must not
        // then finish in its own direction and overwrite the state or opacity.
        page.AddEvent(at, at == BeginOpen ? page.Close : page.Open);

        page.Open();
        if (at == BeginClose)
            page.Close();

        Assert.Equal((end, opacity), (page.State, page.canvasGroup.Opacity));
    }

    /// <summary>
    /// RealTime copies the watched widget's open state, even with the type Close. The other states
    /// act once when reached: EndClose opens the follower only after the watched widget has closed,
    /// and BeginOpen closes a follower that started open, which then stays closed.
    /// </summary>
    [Theory]
    [InlineData(LinkedState.RealTime, LinkedType.Close, false, true, false)]
    [InlineData(LinkedState.EndClose, LinkedType.Open, false, false, true)]
    [InlineData(LinkedState.BeginOpen, LinkedType.Close, true, false, false)]
    public void A_link_follows_the_watched_widget(
        LinkedState state, LinkedType type, bool atFirst, bool afterOpening, bool afterClosing)
    {
        var watched = AddPage("watched");
        var link = new LinkedWidgetInfo { linkedWidget = watched, linkedState = state, linkedType = type };
        var follower = Add(new Widget { openOnStart = atFirst, linkedWidgets = [link] });
        Host.Step();

        watched.Open();
        Assert.Equal(afterOpening, follower.IsOpen);
        watched.Close();
        Assert.Equal(afterClosing, follower.IsOpen);
    }

    [Fact]
    public void Escape_and_the_back_button_undo_one_frame_each_down_to_the_minimum()
    {
        history.minHistoryCount = 1;
        Widget[] visited = [AddPage("home"), AddPage("shop"), AddPage("chest")];
        foreach (var page in visited)
        {
            page.Open();
            // Each page needs a frame of its own, because the history undoes whole frames;
            // openings within one frame would be undone together.
            Host.Step();
        }

        Host.Press(Key.Escape);
        Assert.Equal([false, true, false], visited.Select(page => page.IsOpen));

        // Ends on "home" and leaves it open, since a minimum of 1 keeps the last entry from being
        // undone.
        Add(new ButtonBack()).Back();
        Host.Press(Key.Escape);
        Assert.Equal([true, false, false], visited.Select(page => page.IsOpen));
    }

    [Fact]
    public void The_history_keeps_one_more_than_its_maximum_and_skips_destroyed_widgets()
    {
        var visited = Enumerable.Range(0, 12).Select(i => AddPage($"page{i}")).ToList();
        foreach (var page in visited)
        {
            page.Open();
            Host.Step();
        }

        // Twelve visits leave eleven entries, so the oldest is gone.
        Assert.Equal(11, history.histories.Count);

        visited[10].Node.DestroyNow();
        Host.Press(Key.Escape);
        // Escape closes the last page and goes back to the destroyed one; no earlier page is
        // opened in its place.
        Assert.DoesNotContain(visited, page => page.IsOpen);
    }

    [Fact]
    public void An_animation_is_fitted_to_its_duration_and_can_be_turned_round()
    {
        var page = AddAnimatedPage("open", "close");

        page.Open();
        // The two-second clip is squeezed into 0.5 seconds: still opening at 0.45, finished by
        // 0.6.
        Host.Run(0.45);
        Assert.Equal(BeginOpen, page.State);
        Host.Run(0.15);
        Assert.Equal(EndOpen, page.State);

        page.Close();
        // Half of the 0.2-second closing has passed when the page is told to open again; 0.6
        // seconds are enough for a full opening.
        Host.Run(0.1);
        page.Open();
        Host.Run(0.6);
        Assert.Equal((EndOpen, 1), (page.State, page.canvasGroup.Opacity));

        page.Close();
        Host.Run(0.3);
        Assert.Equal((EndClose, 0), (page.State, page.canvasGroup.Opacity));
    }

    [Theory]
    [InlineData("none")]
    [InlineData("a trigger without a clip")]
    public void Without_a_clip_an_animated_widget_arrives_at_once(string trigger)
    {
        // Neither name matches a trigger registered on the animator, so the end state must be
        // reached within the call, with no frame run.
        var page = AddAnimatedPage(trigger, trigger);

        page.Open();
        Assert.Equal(EndOpen, page.State);
        page.Close();
        Assert.Equal(EndClose, page.State);
    }

    /// <summary>
    /// Pages share group 0 and one parent, so opening one closes the others unless their names are
    /// equal, and each opening is recorded in the history.
    /// </summary>
    private Widget AddPage(string name) =>
        Add(new Widget { widgetName = name, groupID = 0, saveToHistory = true }, pages);

    private Widget AddAnimatedPage(string open, string close)
    {
        var page = AddPage("page");
        // Both clips last longer than either duration set below, so a test can tell fitted
        // playback from playback at natural speed.
        page.Node.Attach(new Animator().On("open", new Clip(2)).On("close", new Clip(2)));
        page.Node.Attach(new WidgetAnimation
        {
            openAnim = open,
            closeAnim = close,
            openAnimDuration = 0.5f,
            closeAnimDuration = 0.2f,
        });
        return page;
    }
}
