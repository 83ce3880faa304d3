using Strivora.Engine.Drawing;
using Strivora.Engine.Maths;

namespace Strivora.Engine.Tests.Drawing;

/// <summary>A frame that draws what the last one drew allocates nothing, whatever kind of call it makes.</summary>
public sealed class RepeatedDrawingTests
{
    private static readonly Vector2[] Corners = [new(10, 10), new(90, 20), new(50, 80)];
    private static readonly Sprite Dot = Sprite.FromSvg(
        """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><circle cx="5" cy="5" r="4" fill="#f00"/></svg>""");

    public static TheoryData<string> Calls => ["polygon", "polyline", "sector", "tiles"];

    [Theory]
    [MemberData(nameof(Calls))]
    public void Drawing_the_same_again_allocates_nothing(string call)
    {
        using var surface = Surface.ForProcessor(100, 100);
        for (var frame = 0; frame < 3; frame++)
            Draw(surface, call);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Draw(surface, call);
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

        Assert.Equal(Color.Black, surface.PixelAt(85, 2));
        Assert.Equal(Color.White, surface.PixelAt(95, 2));
    }

    private static void Draw(Surface surface, string call)
    {
        using var frame = surface.BeginFrame(Color.White);
        var painter = frame.Painter;
        switch (call)
        {
            case "polygon":
                painter.Polygon(Corners, Color.Black);
                break;
            case "polyline":
                painter.Polyline(Corners, Brush.Stroke(Color.Black, 3));
                break;
            case "sector":
                painter.ClipSector(new Vector2(50), 40, 0, 120);
                painter.Rect(new Area(0, 0, 100, 100), Color.Black);
                break;
            default:
                painter.Tile(Dot, new Area(0, 0, 100, 100), new Vector2(20));
                break;
        }
    }
}
