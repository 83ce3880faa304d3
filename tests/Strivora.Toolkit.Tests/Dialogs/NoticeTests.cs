/*
 * Checks the toolkit's short-lived notices: toasts, tooltips, the waiting spinner and the loading
 * page. The constructor prepares what opening them by static call relies on: a registered toast, a
 * "warnings" widget and a "pages" widget that holds the tooltip template. The tests then advance
 * the host's frames by hand, so each lifetime is measured in simulated seconds. The spinner and
 * the loading pages are added by the tests that need them.
 */
using Strivora.Engine.Audio;
using Strivora.Toolkit.Dialogs;
using Strivora.Toolkit.Lifetime;
using Strivora.Toolkit.Widgets;
using static Strivora.Toolkit.Dialogs.PopupInfos;

namespace Strivora.Toolkit.Tests.Dialogs;

public sealed class NoticeTests : StageFixture
{
    private static readonly Vector3 Tip = new(500, 300, 0);

    public NoticeTests()
    {
        Registry.AddObject("LineInfo", () => Rectangle(300, 40, new LineInfo { messageText = new Label() }));
        Add(new Widget { widgetName = "warnings", openOnStart = true });
        Add(new Widget { widgetName = "pages", openOnStart = true }).Node.Add(Node.Template(BuildTooltip));
    }

    [Fact]
    public void A_toast_is_dropped_only_when_it_repeats_the_last_one_within_a_second()
    {
        // No frame passes between opening and measuring, so the ages below are exact sums of the
        // Run calls.
        var first = LineInfo.Open("No gold")!;
        Host.Run(0.5);
        Assert.Null(LineInfo.Open("No gold"));

        // 0.5 and 0.6 seconds make 1.1 since the first toast, so the same text is accepted again.
        Host.Run(0.6);
        Assert.Equal("warnings/lineInfo1", LineInfo.Open("No gold")?.Path);
        Assert.NotNull(LineInfo.Open("Something else"));
        // This opens because "Something else" came in between. Once it is closed and a frame has
        // passed, its text is accepted again although no second has gone by.
        LineInfo.Open("No gold")!.Close();
        Host.Step();
        Assert.NotNull(LineInfo.Open("No gold"));

        // By now the first toast is about 2.1 seconds old and must have removed itself.
        Host.Run(1);
        Assert.True(first.IsDestroyed);
    }

    /// <summary>
    /// The numbers are the offset of the content's lower left corner from the tip, for a box of 200
    /// by 100 kept 10 away. With LeftTop the corner is at (510, 225), so the box spans 510 to 710
    /// across and 225 to 325 up, and the tip's height of 300 falls in its upper part. On the
    /// opposite side the offset includes the box itself: -210 is -(200 + 10) and -110 is -(100 +
    /// 10).
    /// </summary>
    [Theory]
    [InlineData(PointerPosition.LeftTop, 10, -75, -90)]
    [InlineData(PointerPosition.LeftCenter, 10, -50, -90)]
    [InlineData(PointerPosition.LeftBot, 10, -25, -90)]
    [InlineData(PointerPosition.RightTop, -210, -75, 90)]
    [InlineData(PointerPosition.RightCenter, -210, -50, 90)]
    [InlineData(PointerPosition.RightBot, -210, -25, 90)]
    [InlineData(PointerPosition.TopLeft, -25, -110, 180)]
    [InlineData(PointerPosition.TopCenter, -100, -110, 180)]
    [InlineData(PointerPosition.TopRight, -175, -110, 180)]
    [InlineData(PointerPosition.BotLeft, -25, 10, 0)]
    [InlineData(PointerPosition.BotCenter, -100, 10, 0)]
    [InlineData(PointerPosition.BotRight, -175, 10, 0)]
    public void A_tooltip_lies_beside_its_pointer(PointerPosition side, float left, float bottom, float angle)
    {
        var tooltip = PopupInfos.Open("Hint", Tip, side)!;

        AssertNear(Tip.AsVector2() + new Vector2(left, bottom), tooltip.content.Rect.WorldBounds.Min);
        Assert.Equal(angle, tooltip.pointer.LocalAngles.Z);
        Assert.True(tooltip.Node.IsWithin(Root));
    }

    [Fact]
    public void A_tooltip_stays_until_a_different_one_replaces_it_or_its_time_is_up()
    {
        var first = PopupInfos.Open("Hint", Tip, Root)!;
        Host.Run(5);
        Assert.Null(PopupInfos.Open("Hint", Tip, Root));

        // The text is the same, but side, duration and font size differ, which is enough to count
        // as a different tooltip and replace the first.
        var larger = PopupInfos.Open("Hint", Tip, Root, PointerPosition.LeftTop, duration: 1, fontSize: 40)!;
        Host.Run(0.9);
        Assert.Equal((true, true, 40), (first.IsDestroyed, larger.IsOpen, larger.dataText.FontSize));

        Host.Run(0.2);
        Assert.True(larger.IsDestroyed);
        // With a duration of zero the call still returns a tooltip, but one that is already
        // closed.
        Assert.False(PopupInfos.Open("Gone at once", Tip, duration: 0)!.IsOpen);
    }

    [Fact]
    public void The_spinner_turns_while_open_closes_at_the_first_request_and_forgets_its_text()
    {
        var spinner = Add(new WaitingNormal { speed = 3, text = new Label(), icon = new Node("Icon") });
        // The spinner has to turn while game time stands still, so its angle cannot depend on
        // scaled time. The second that runs before it opens must add nothing to the angle.
        GameTime.Scale = 0;
        Host.Run(1);

        WaitingNormal.Instance!.Open("Buying");
        // A second opening without a text keeps "Buying", and the two openings are not counted:
        // the single Close below is enough.
        spinner.Open();
        Host.Step(30);
        Assert.Equal(("Buying", true), (spinner.text.Text, spinner.text.Enabled));

        spinner.Close();
        Host.Run(1);
        // The 30 open frames account for the whole angle; the second after closing adds none.
        Assert.Equal(30, spinner.icon.LocalAngles.Z, tolerance: 0.1);
        Assert.Equal((false, false), (spinner.IsOpen, spinner.text.Enabled));
    }

    [Fact]
    public void The_first_loading_page_outlives_everything_and_covers_a_load_in_silence()
    {
        // Tuple elements are evaluated from left to right, so page is on the stage before second,
        // and the later one is the one destroyed.
        var (page, second) = (AddLoadingPage(), AddLoadingPage());
        page.Open();
        // No frame runs between this close and the load, so a close still under way must not hide
        // the page during loading.
        page.Close(Frame / 2);
        DontDestroy.DestroyAllObjects();

        // The callback runs when scene 1 is already current but the page is still open and the
        // sound still paused, which the recorded line proves.
        SceneLoadingPage.m!.LoadLevel(1, () => Heard.Add($"{Stage.SceneName} {page.IsOpen} {Listener.Paused}"));
        Host.Run(0.2);

        Assert.Equal(["Second True True"], Heard);
        Assert.Equal((false, false, 1), (page.IsOpen, Listener.Paused, page.progressBar.Value));
        Assert.Equal((false, true), (page.IsDestroyed, second.IsDestroyed));
    }

    [Fact]
    public void The_loading_page_stays_for_a_load_that_its_callback_starts_and_goes_after_a_callback_that_fails()
    {
        var page = AddLoadingPage();
        Host.ExpectError("broken");

        // The inner load starts inside the outer callback, so the page must not close when that
        // callback returns. The inner callback then throws, and both the page and the sound pause
        // must still be released.
        page.LoadLevel(1, () => page.LoadLevel(0, () => throw new InvalidOperationException("broken")));
        Host.RunUntil(() => !page.IsOpen);

        Assert.Equal(("First", false), (Stage.SceneName, Listener.Paused));
    }

    private static SceneLoadingPage AddLoadingPage()
    {
        var page = new SceneLoadingPage { stateInfo = new(), versionInfo = new(), progressBar = new() };
        Stage.Add(new Node("Loading").With(new Canvas(), page, page.progressBar));
        return page;
    }

    private static Node BuildTooltip()
    {
        // The theory's offsets are worked out from these sizes; changing them changes every
        // expected row.
        var (pointer, box) = (Rectangle(20, 10), Rectangle(200, 100));
        var tooltip = new PopupInfos { widgetName = "infos", dataText = new(), pointer = pointer, content = box };
        return Rectangle(0, 0, tooltip).Add(box, pointer);
    }
}
