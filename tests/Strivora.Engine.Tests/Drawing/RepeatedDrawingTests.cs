/*
 * Measures the managed memory that one more frame costs after many like it. The warm-up frames let
 * caches and buffers grow to their lasting size, and the frame after them must then allocate
 * nothing on this thread. Moving calls get a new step each time, so their last frame draws an
 * outline not seen before. A separate test checks by pixels that reuse never shows an old outline.
 */
using Strivora.Engine.Drawing;
using Strivora.Engine.Maths;

namespace Strivora.Engine.Tests.Drawing;

/// <summary>
/// A frame allocates nothing for its drawing, whatever kind of call it makes: neither when it draws what the last one
/// drew, nor when an outline moves on every frame, as a trail's or a filling sector's does.
/// </summary>
public sealed class RepeatedDrawingTests
{
    private static readonly Vector2[] Corners = [new(10, 10), new(90, 20), new(50, 80)];
    private static readonly Sprite Dot = Sprite.FromSvg(
        """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><circle cx="5" cy="5" r="4" fill="#f00"/></svg>""");

    // Enough frames for the painter's note of outlines seen to fill and start afresh.
    private const int WarmFrames = 600;

    /// <summary>
    /// Tiles and the call made ahead do not depend on the step, so moving them would only repeat
    /// the same frame.
    /// </summary>
    public static TheoryData<string, bool> Calls => new()
    {
        { "polygon", false }, { "polyline", false }, { "sector", false }, { "tiles", false }, { "ahead", false },
        { "polygon", true }, { "polyline", true }, { "sector", true },
    };

    [Theory]
    [MemberData(nameof(Calls))]
    public void Drawing_allocates_nothing(string call, bool movesEachFrame)
    {
        using var surface = Surface.ForProcessor(100, 100);
        for (var frame = 0; frame < WarmFrames; frame++)
            Draw(surface, call, movesEachFrame ? frame : 0);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // The step carries on from the last warm frame, so a moving outline is new here too and
        // can't be served from an earlier one.
        Draw(surface, call, movesEachFrame ? WarmFrames : 0);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void An_outline_that_changes_is_drawn_as_it_now_is()
    {
        using var surface = Surface.ForProcessor(100, 100);
        for (var frame = 0; frame < 3; frame++)
        {
            using var drawn = surface.BeginFrame(Color.White);
            drawn.Painter.Polygon([new(0, 0), new(50 + (frame * 20), 0), new(0, 100)], Color.Black);
        }

        // At this height the last triangle, 90 wide at the top, reaches to about x 88. The one
        // before it was 70 wide, so an outline kept from then would leave this pixel white.
        Assert.Equal(Color.Black, surface.PixelAt(85, 2));
        Assert.Equal(Color.White, surface.PixelAt(95, 2));
    }

    /// <summary>
    /// Draws one whole frame. Anything it allocated itself would be counted as the painter's, so
    /// the corners are copied to the stack and the shape for the call ahead is a shared instance.
    /// </summary>
    private static void Draw(Surface surface, string call, int step)
    {
        using var frame = surface.BeginFrame(Color.White);
        var painter = frame.Painter;
        Span<Vector2> corners = stackalloc Vector2[Corners.Length];
        Corners.CopyTo(corners);
        // The shift is small but differs on each frame: by step 600 the corner has gone from x 10
        // to 16.
        corners[0].X += step * 0.01f;
        switch (call)
        {
            case "polygon":
                painter.Polygon(corners, Color.Black);
                break;
            case "polyline":
                painter.Polyline(corners, Brush.Stroke(Color.Black, 3));
                break;
            case "sector":
                painter.ClipSector(new Vector2(50), 40, 0, 120 + (step * 0.1f));
                painter.Rect(new Area(0, 0, 100, 100), Color.Black);
                break;
            case "ahead":
                painter.PaveAhead(Block.Instance, new Vector2(20));
                break;
            default:
                painter.Tile(Dot, new Area(0, 0, 100, 100), new Vector2(20));
                break;
        }
    }

    private sealed record Block : Shape
    {
        public static readonly Block Instance = new();

        public override void Paint(Painter painter, Area area) => painter.Rect(area, Color.Black);
    }
}
