/*
 * Checks that a shape is rasterized while it cannot be seen, once under an opaque cover and once
 * on a clear page with KeepsReady set. The test draws frames until the shared raster count rises,
 * then reveals the shape and expects new drawing without another raster.
 */
using Strivora.Engine.Drawing;
using Strivora.Engine.Maths;
using Strivora.Engine.Scenes;
using Strivora.Engine.Ui;

namespace Strivora.Engine.Tests.Ui;

/// <summary>What a screen will show next is made while something else shows, so that it shows without a wait.</summary>
public sealed class DrawingAheadTests : CanvasTest
{
    private const int MostFrames = 500;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void What_a_cover_hides_and_what_a_clear_page_that_keeps_ready_would_show_are_made_ahead(bool isCovered)
    {
        var page = new VisibilityGroup { Opacity = isCovered ? 1 : 0, KeepsReady = !isCovered };
        // RasterCache is shared, and records compare by value, so a fresh Guid keeps this disc
        // from equalling one that an earlier case left there.
        Root.Add(Filling(page).Add(At(10, 10, 60, 60, new ShapeGraphic(new Disc(Guid.NewGuid())))));
        var cover = Stage.Add(new Node("cover").With(new Canvas { SortOrder = 1 }).Add(Filling(new SolidGraphic())));
        cover.Active = isCovered;
        using var window = Surface.ForProcessor((int)Host.Runtime.ScreenSize.X, (int)Host.Runtime.ScreenSize.Y);

        var made = RasterCache.Shared.Rasterized;
        // The sleep stretches the wait to at least half a second over 500 frames; if nothing is
        // made by then, the assert below fails.
        for (var frame = 0; frame < MostFrames && RasterCache.Shared.Rasterized == made; frame++)
        {
            Host.Step();
            Host.Runtime.DrawChanges(window);
            Thread.Sleep(1);
        }

        Assert.Equal(made + 1, RasterCache.Shared.Rasterized);

        (cover.Active, page.Opacity) = (false, 1);
        Host.Step();
        // The change must reach the window while the count stays put, which shows that the raster
        // made ahead was the one used.
        Assert.False(Host.Runtime.DrawChanges(window).IsEmpty);
        Assert.Equal(made + 1, RasterCache.Shared.Rasterized);
    }

    private sealed record Disc(Guid Id) : Shape
    {
        public override void Paint(Painter painter, Area area) => painter.Oval(area, Color.Hex(0xFF0000));
    }
}
