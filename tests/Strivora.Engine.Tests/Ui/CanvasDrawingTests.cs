/*
 * Checks by pixel how a canvas paints opacity, tint, greyscale, masks, partial fills and turned
 * nodes. The constructor lays a black sheet under Root's later children, so a faint colour can be
 * worked out as a blend with black. Most tests add nodes and read the screen through AssertPixels,
 * while the others step the host themselves because the frames in between matter.
 */
using Strivora.Engine.Drawing;
using Strivora.Engine.Maths;
using Strivora.Engine.Timing;
using Strivora.Engine.Ui;

namespace Strivora.Engine.Tests.Ui;

public sealed class CanvasDrawingTests : CanvasTest
{
    private static readonly Sprite WhiteSquare =
        Drawing("""<rect x="-50" y="-50" width="100" height="100" fill="#fff"/>""");

    public CanvasDrawingTests() => Root.Add(Filling(new SolidGraphic { Color = Color.Black }));

    [Fact]
    public void Opacity_tint_and_grey_multiply_down_the_tree_and_a_mask_ends_with_its_subtree()
    {
        // RenderAlpha 0.5 times the group's Opacity 0.5 leaves 0.25 of red over black. The image
        // is 200 wide under a mask of 100, so x 150 must stay black.
        var faint = new Image(WhiteSquare) { Fit = ImageFit.Stretch, Color = Red, RenderAlpha = 0.5f };
        Root.Add(
            At(0, 0, 100, 100, new Mask(), new VisibilityGroup { Opacity = 0.5f }).Add(At(0, 0, 200, 100, faint)),
            At(200, 0, 100, 100, new Image(Drawing("""<circle r="50" fill="#0f0"/>""")) { Greyscale = 1 }),
            At(300, 0, 100, 100, new SolidGraphic { Color = Red })
                .Add(At(0, 50, 100, 50, new SolidGraphic { Color = Blue })));

        // Full greyscale turns pure green into its luma weight, 0.587, in all three channels.
        AssertPixels(
            (50, 50, new Color(0.25f, 0, 0)),
            (150, 50, Color.Black),
            (250, 50, new Color(0.587f, 0.587f, 0.587f)),
            (350, 25, Red),
            (350, 75, Blue));
    }

    [Fact]
    public void A_tinted_image_looks_the_same_before_and_after_its_tint_is_worked_in()
    {
        Root.Add(Filling(new Image(WhiteSquare) { Color = new Color(1, 0.5f, 0, 0.5f), Greyscale = 0.5f }));
        using var window = Surface.ForProcessor(1280, 720);

        for (var frame = 0; frame < 10; frame++)
        {
            Host.Step();
            Host.Runtime.Draw(window);
            var seen = window.PixelAt(640, 360);
            Assert.InRange(Vector3.Distance(new(seen.R, seen.G, seen.B), new(0.5f, 0.25f, 0)), 0, 0.02f);
        }
    }

    /// <summary>
    /// Both sweeps start at the top: a clockwise quarter covers the upper right, so (80, 60) is
    /// white and (80, 40) black. A straight fill ends at 25, between the probes at 20 and 30.
    /// </summary>
    [Theory]
    [InlineData(ImageFill.LeftToRight, 20, 80, 30, 80)]
    [InlineData(ImageFill.BottomToTop, 80, 20, 80, 30)]
    [InlineData(ImageFill.Clockwise, 80, 60, 80, 40)]
    [InlineData(ImageFill.CounterClockwise, 20, 60, 60, 80)]
    public void A_quarter_filled_image_shows_the_right_quarter(ImageFill fill, int inX, int inY, int outX, int outY)
    {
        Root.Add(At(0, 0, 100, 100, new Image { OverrideSprite = WhiteSquare, Fill = fill, FillAmount = 0.25f }));

        AssertPixels((inX, inY, Color.White), (outX, outY, Color.Black));
    }

    [Fact]
    public void A_turned_node_is_drawn_and_hit_counter_clockwise()
    {
        // Turned about its bottom left corner (200, 100), the bar covers x 180 to 200 and y 100 to
        // 200, so (290, 110), inside it before the turn, is black.
        var arm = Root.AddChild(At(200, 100, 100, 20, new SolidGraphic()));
        arm.LocalAngles = new Vector3(0, 0, 90);

        AssertPixels((190, 190, Color.White), (290, 110, Color.Black));
        Assert.Same(arm, PointerInput.HitAt(new Vector2(190, 190))?.Node);
    }

    [Fact]
    public void Nothing_behind_an_opaque_page_is_painted_but_it_shows_through_a_fading_one()
    {
        var behind = new CountingGraphic();
        var page = new VisibilityGroup();
        Root.Add(Filling(behind), Filling(page, new SolidGraphic { Color = Blue }));

        AssertPixels((0, 0, Blue));
        // AssertPixels has drawn the screen by now, so a count of zero shows that the hidden
        // graphic was skipped, not merely painted over.
        Assert.Equal(0, behind.Paintings);
        page.Opacity = 0.5f;
        AssertPixels((0, 0, new Color(0.5f, 0, 0.5f)));
    }

    [Fact]
    public void A_fade_of_the_render_alpha_runs_while_time_stands_and_restarts_from_where_it_is()
    {
        var graphic = new SolidGraphic();
        // With game time stopped, 30 steps still fade for half a second: alpha falls from 1 to
        // 0.5, then climbs from there halfway to 1, which is 0.75.
        GameTime.Scale = 0;
        graphic.FadeRenderAlpha(0, 1);
        Host.Step(30);
        graphic.FadeRenderAlpha(1, 1);
        Host.Step(30);

        Assert.Equal(0.75f, graphic.RenderAlpha, 0.02f);
        Assert.Equal(Color.White, graphic.Color);
    }

    private sealed class CountingGraphic : Graphic
    {
        public int Paintings { get; private set; }

        protected override void Paint(Painter painter, Area area)
        {
            Paintings++;
            painter.Rect(area, Red);
        }
    }
}
