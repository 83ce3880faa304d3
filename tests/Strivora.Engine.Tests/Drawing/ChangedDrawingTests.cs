/*
 * Compares two surfaces byte for byte over many frames, one drawn only where each frame changed
 * and one drawn in full. A half-transparent band moves down across an outline, so the changed
 * rectangles cut it at every height. Both surfaces get the same paint callback, first to sketch
 * the frame and find its changes, then to draw them. The partly drawn surface carries its pixels
 * from frame to frame, so an error made at one band can still show at a later one.
 */
using Strivora.Engine.Drawing;
using Strivora.Engine.Maths;

namespace Strivora.Engine.Tests.Drawing;

/// <summary>A surface drawn only where a frame changed shows what a full drawing shows, whatever a change cuts through.</summary>
public sealed class ChangedDrawingTests
{
    private const int Side = 500;

    /// <summary>
    /// The fractions keep the edges off the pixel grid, so that blended edge pixels are compared
    /// too.
    /// </summary>
    private static readonly Area Box = new(10.3f, 10.6f, 80, 77);

    public static TheoryData<string> Outlines => new()
    {
        "circle", "ring", "wide ring", "rounded rectangle", "triangle", "arc", "slanting rectangle", "rounded clip",
        "slanting clip", "sector clip",
    };

    [Theory]
    [MemberData(nameof(Outlines))]
    public void A_change_that_cuts_through_an_outline_shows_the_outline_as_a_full_drawing_does(string outline)
    {
        using var partly = Surface.ForProcessor(Side, Side);
        using var fully = Surface.ForProcessor(Side, Side);
        // A negative band leaves out the band and the speck, which gives the first change a
        // complete picture to start from.
        Draw(partly, painter => Paint(painter, outline, band: -1), inFull: true);

        // A band sweeps down across the outline while a speck far off blinks, so that each change has two parts.
        for (var band = 0; band < 320; band += 3)
        {
            var changes = Draw(partly, painter => Paint(painter, outline, band), inFull: false);
            Draw(fully, painter => Paint(painter, outline, band), inFull: true);

            // The band's old and new rows touch and join into one rectangle, and the speck makes
            // the second.
            Assert.Equal(2, changes.Rects.Length);
            var (a, b) = (SurfaceBytes.Of(partly), SurfaceBytes.Of(fully));
            // Each pixel takes four bytes, so index i stands at column i % Side and row i / Side;
            // the message names the first 20 that differ.
            var diff = Enumerable.Range(0, a.Length / 4).Where(i => BitConverter.ToUInt32(a, i * 4) != BitConverter.ToUInt32(b, i * 4)).Select(i => $"({i % Side},{i / Side})").Take(20);
            Assert.True(a.SequenceEqual(b), $"The band at {band} left other pixels. {string.Join(" ", diff)} rects {string.Join(" ", changes.Rects.ToArray())}");
        }
    }

    private static void Paint(Painter painter, string outline, int band)
    {
        // The moves and clips of an outline end with this block, or they would also shift or cut
        // the band and the speck.
        using (painter.Save())
        {
            switch (outline)
            {
                case "circle":
                    painter.Circle(Box.Center, 37.2f, Color.Black);
                    break;
                case "ring":
                    painter.Circle(Box.Center, 37.2f, Brush.Stroke(Color.Black, 3.3f));
                    break;
                case "wide ring":
                    // With half its stroke the ring reaches 323.65 across and 314.05 down, which
                    // the band's width of 330 and its sweep to 321 still cover.
                    painter.Circle(new Vector2(170.3f, 160.7f), 150.2f, Brush.Stroke(Color.Black, 6.3f));
                    break;
                case "arc":
                    painter.Arc(Box.Center, 37.2f, 10, 250, Brush.Stroke(Color.Black, 5.3f));
                    break;
                case "rounded rectangle":
                    painter.Rect(Box, Color.Black, 20.5f);
                    break;
                case "triangle":
                    painter.Polygon([new(3.3f, 7.1f), new(95.7f, 40.2f), new(20.1f, 93.3f)], Color.Black);
                    break;
                case "slanting rectangle":
                    painter.Translate(Box.Center);
                    painter.Rotate(17);
                    painter.Rect(Box.Offset(-Box.Center.X, -Box.Center.Y), Color.Black);
                    break;
                case "rounded clip":
                    painter.Clip(Box, 20.5f);
                    painter.Rect(new Area(0, 0, 100, 100), Color.Black);
                    break;
                case "slanting clip":
                    painter.Translate(Box.Center);
                    painter.Rotate(17);
                    painter.Clip(Box.Offset(-Box.Center.X, -Box.Center.Y));
                    // Turning back leaves the clip slanted but the rectangle upright, so the
                    // slanting edges come from the clip alone.
                    painter.Rotate(-17);
                    painter.Rect(new Area(-50, -50, 100, 100), Color.Black);
                    break;
                default:
                    painter.ClipSector(Box.Center, 37.2f, 10, 250);
                    painter.Rect(new Area(0, 0, 100, 100), Color.Black);
                    break;
            }
        }

        if (band < 0)
            return;

        // Being half transparent, the band would come out too dark if it were drawn over its own
        // old pixels without clearing them.
        painter.Rect(new Area(0, band, 330, 3), new Color(1, 0, 0, 0.5f));
        // The band moves by 3, so it is even and odd in turn and the speck changes colour on every
        // frame.
        painter.Rect(new Area(Side - 10, Side - 10, 5, 5), band % 2 == 0 ? Color.White : Color.Black);
    }

    private static ChangedArea Draw(Surface surface, Action<Painter> paint, bool inFull)
    {
        // The callback runs twice, once into the sketch and once onto the surface, so it has to
        // make the same calls both times.
        surface.BeginSketch();
        paint(surface.Sketch);
        var changes = surface.EndSketch(Color.White, inFull);
        surface.DrawChanges(changes, Color.White, paint);
        return changes;
    }
}
