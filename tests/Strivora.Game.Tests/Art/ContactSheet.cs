/*
 * Lays pictures out in a grid on an in-memory surface, writes it as a PNG and then measures each
 * picture from the finished pixels. Draw uses the same cell function to paint and to sample, so a
 * print is always read from where its picture went. Sample looks at a coarse grid of points and
 * turns them into a coverage and a fingerprint.
 */
using Strivora.Engine.Drawing;
using Strivora.Engine.Maths;
using Strivora.Testing;

namespace Strivora.Game.Tests.Art;

/// <summary>Draws captioned pictures side by side, saves the sheet, and tells how each came out.</summary>
internal static class ContactSheet
{
    private const int Cell = 150;
    private const int Margin = 14;
    private const int CaptionHeight = 16;
    /// <summary>
    /// Only each fourth pixel across and down is read, so a difference that falls between these
    /// points goes unnoticed.
    /// </summary>
    private const int SampleStep = 4;

    private static readonly Color Background = Color.Hex(0x4A66C6);
    private static readonly TextStyle CaptionStyle = new() { Size = 12, MinSize = 7, Typeface = Typeface.Medium };

    public static List<Print> Draw(string name, int columns, IReadOnlyList<Picture> pictures)
    {
        // With 18 columns, index 20 lands in column 2 of row 1, at x = 300 and y = 166, since each
        // row also has room for a caption.
        Area CellOf(int index) => new(index % columns * Cell, index / columns * (Cell + CaptionHeight), Cell, Cell);

        // The last cell sets the height, so a row that is only partly filled still gets its full
        // space.
        using var surface = Surface.InMemory(columns * Cell, (int)CellOf(pictures.Count - 1).Bottom + CaptionHeight);
        // The frame is closed before the surface is saved and sampled, so that all drawing is done
        // by then.
        using (var frame = surface.BeginFrame(Background))
        {
            foreach (var (index, picture) in pictures.Index())
            {
                var cell = CellOf(index);
                picture.Paint(frame.Painter, cell.Inset(Margin));
                // The caption starts 7 above the bottom of the cell, within the margin of 14 that
                // sampling leaves out, so it does not count as ink.
                var caption = new Area(cell.X, cell.Bottom - Margin / 2, Cell, CaptionHeight);
                frame.Painter.Text(picture.Caption, caption, CaptionStyle, Color.White);
            }
        }

        File.WriteAllBytes(Screenshots.PathOf(name), surface.ToPng());
        return [.. pictures.Select((picture, index) => Sample(picture.Caption, surface, CellOf(index).Inset(Margin)))];
    }

    private static Print Sample(string caption, Surface surface, Area area)
    {
        // The corner lies in the margin of the first cell, so it gives the background as the
        // surface stores it.
        var background = surface.PixelAt(0, 0);
        // HashCode is seeded anew in each process, so fingerprints can be compared within one run
        // but not stored for the next.
        var fingerprint = new HashCode();
        var (samples, inked) = (0, 0);
        for (var y = (int)area.Y; y < area.Bottom; y += SampleStep)
        {
            for (var x = (int)area.X; x < area.Right; x += SampleStep)
            {
                var pixel = surface.PixelAt(x, y);
                fingerprint.Add(pixel);
                samples++;
                inked += pixel == background ? 0 : 1;
            }
        }

        return new Print(caption, (float)inked / samples, fingerprint.ToHashCode());
    }

    public sealed record Picture(string Caption, Action<Painter, Area> Paint);

    /// <summary>The share of its cell that a picture covers, and a number that equal pictures share.</summary>
    public sealed record Print(string Caption, float Coverage, int Fingerprint);
}
