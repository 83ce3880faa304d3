/*
 * Shows a swaying figure in a window frame by frame and watches KeptPoses.Bytes to learn whether
 * its poses are being kept. Rest is the common path: it steps the host and draws the changes into
 * the window, which must stay the same one through a test. Comparing that window with a full
 * drawing from the host shows whether copied poses look right.
 */
using Strivora.Engine.Animation;
using Strivora.Engine.Drawing;
using Strivora.Engine.Tests.Drawing;
using Strivora.Engine.Tests.Ui;

namespace Strivora.Engine.Tests.Animation;

/// <summary>A figure at rest is copied from the pixels of poses it took before, and looks as if drawn from its pieces.</summary>
public sealed class KeptPosesTests : CanvasTest
{
    /// <summary>
    /// At 60 frames to the one-second clip, ten poses a second means that each pose stands for six
    /// frames.
    /// </summary>
    private const float Rate = 10;
    private const int FramesInPass = 60;

    // A turned piece over a piece that stands still, so that each pose resamples and covers something.
    private static readonly Skeleton Figure = new(
        Drawing("""
            <rect x="-40" y="20" width="80" height="20" fill="#0a0"/>
            <g id="body"><rect x="-15" y="-30" width="30" height="60" rx="6" fill="#36c" stroke="#000" stroke-width="3"/></g>
            """),
        new Rig().Bone("body", new Vector2(0, 30))
            .Clip("sway", new SkeletonClip(1) { PosesPerSecond = Rate }.Rotate("body", -12, 12, -12).MoveX("body", 0, 5, 0)));

    private readonly SkeletonGraphic graphic = new(Figure);

    public KeptPosesTests()
    {
        graphic.Track.Set("sway", loop: true);
        Root.Add(At(20, 20, 160, 160, graphic));
    }

    [Fact]
    public void Each_pose_is_kept_once_and_then_copied_as_its_pieces_would_draw_it()
    {
        // The first poses show before the figure has settled, and are kept in the next pass.
        using var window = Window();
        Rest(window, 2 * FramesInPass);
        // By now each pose should be kept, so this is the level that must no longer grow.
        var kept = KeptPoses.Bytes;
        Assert.True(kept > 0, "No pose was kept.");

        // A stride of 7 against poses of six frames moves on to another pose each round, and nine
        // rounds make 63 frames, just over a pass.
        for (var frame = 0; frame < FramesInPass; frame += 7)
        {
            Rest(window, 7);
            using var pieces = Host.Draw();
            // Bytes may differ by 2 to allow for rounding between copying and drawing anew.
            Assert.InRange(LargestDifference(window, pieces), 0, 2);
        }

        Assert.Equal(kept, KeptPoses.Bytes);
    }

    public static TheoryData<string> Unsettled => ["moving", "tinted"];

    [Theory]
    [MemberData(nameof(Unsettled))]
    public void A_figure_that_moves_or_is_tinted_is_drawn_from_its_pieces(string how)
    {
        if (how == "tinted")
            graphic.Color = new Engine.Maths.Color(1, 0.5f, 0.5f);

        using var window = Window();
        for (var frame = 0; frame < FramesInPass; frame++)
        {
            // The shift comes before each step, so no two drawn frames find the figure in the same
            // place.
            if (how == "moving")
                graphic.Node.Rect.AnchoredPosition += new Vector2(0.5f, 0);
            Rest(window, 1);
        }

        Assert.Equal(0, KeptPoses.Bytes);
    }

    [Fact]
    public void The_poses_are_forgotten_a_second_after_the_figure_last_showed()
    {
        using var window = Window();
        Rest(window, FramesInPass);
        graphic.Node.Active = false;
        // Half a second hidden is still within the limit; the 60 frames after it bring the total
        // to 1.5 s, past the limit.
        Rest(window, FramesInPass / 2);
        Assert.True(KeptPoses.Bytes > 0);

        Rest(window, FramesInPass);
        Assert.Equal(0, KeptPoses.Bytes);
    }

    /// <summary>
    /// Takes the size of the host's screen, so that its bytes line up with those of Host.Draw. The
    /// caller disposes it.
    /// </summary>
    private Surface Window() => Surface.ForProcessor((int)Host.Runtime.ScreenSize.X, (int)Host.Runtime.ScreenSize.Y);

    private void Rest(Surface window, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.Step();
            Host.Runtime.DrawChanges(window);
        }
    }

    private static int LargestDifference(Surface seen, Surface expected)
    {
        var (a, b) = (SurfaceBytes.Of(seen), SurfaceBytes.Of(expected));
        var largest = 0;
        // Both surfaces must have the same size, as the index runs over the first. Byte
        // differences are computed as int, so they cannot wrap.
        for (var i = 0; i < a.Length; i++)
            largest = Math.Max(largest, Math.Abs(a[i] - b[i]));
        return largest;
    }
}
