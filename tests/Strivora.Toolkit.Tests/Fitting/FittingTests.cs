/*
 * Checks the two components that fit rectangles: one to the screen's safe area, the other to its
 * content after a delay counted in frames.
 */
using Strivora.Toolkit.Fitting;

namespace Strivora.Toolkit.Tests.Fitting;

public sealed class FittingTests : StageFixture
{
    [Fact]
    public void The_safe_area_is_applied_when_its_size_changes()
    {
        var rect = Add(new UISafeArea()).Node.Rect;

        Host.Runtime.SafeArea = new Box(128, 0, 1024, 720);
        Host.Step();
        // Only the position changes here, so the anchors keep the first area's values: 128 / 1280
        // = 0.1 and (128 + 1024) / 1280 = 0.9.
        Host.Runtime.SafeArea = new Box(0, 0, 1024, 720);
        Host.Step();

        Assert.Equal((new Vector2(0.1f, 0), new Vector2(0.9f, 1)), (rect.AnchorMin, rect.AnchorMax));
    }

    [Fact]
    public void A_hidden_fitter_is_laid_out_five_frames_after_the_last_mark()
    {
        var fitter = new CustomContentSizeFitter { FitsHeight = true };
        var hidden = new VisibilityGroup { Opacity = 0, TakesTouches = false };
        var column = Root.AddChild(Rectangle(100, 0, hidden, new ColumnLayout(), fitter));
        Host.Step();
        column.Add(Rectangle(100, 70));

        fitter.SetRebuildMark();
        Host.Step(3);
        // The second mark starts the count afresh. Seven frames after the first mark, but four
        // after this one, the height is still 0; the fifth brings the child's 70.
        fitter.SetRebuildMark();
        Host.Step(4);
        Assert.Equal(0, column.Rect.Height);

        Host.Step();
        Assert.Equal(70, column.Rect.Height);
    }
}
