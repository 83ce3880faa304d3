/*
 * Paints two panels side by side, in contrasting colours, on a dark ground. Paint first brings an
 * upright board into the lying layout, then magnifies, so PaintPanel knows only one direction and
 * one scale.
 */
namespace Strivora.Game.Match.Visuals.Stadium;

/// <summary>Two lengths of the boards around the pitch, with the game's name on them.</summary>
internal sealed record BoardShape(bool IsUpright) : Shape
{
    /// <summary>Lettering needs larger numbers than the world's units give.</summary>
    private const float Magnification = 100;

    private static readonly TextStyle Lettering = new() { Typeface = Typeface.BlackItalic, Size = 40 };

    public override bool IsOpaque => true;

    public override void Paint(Painter painter, Area area)
    {
        if (IsUpright)
        {
            // With the origin in the top right corner, the quarter turn makes x run down the
            // board. A board of 1 by 8 is then painted as 8 by 1.
            painter.Translate(new Vector2(area.Width, 0));
            painter.Rotate(90);
            area = new Area(0, 0, area.Height, area.Width);
        }

        painter.Scale(1 / Magnification);
        // A board of 8 by 1 becomes 800 by 100, and each half 400 wide.
        var whole = new Area(area.Size * Magnification);
        var half = whole with { Width = whole.Width / 2 };
        // Reaches a whole world unit past the board, so the gaps around the panels and the edges
        // are covered, as IsOpaque promises.
        painter.Rect(whole.Inset(-Magnification), Palette.Ink);
        PaintPanel(painter, half, Palette.Button, Palette.White);
        PaintPanel(painter, half.Offset(half.Width, 0), Palette.Gold, Palette.Ink);
    }

    private static void PaintPanel(Painter painter, Area area, Color face, Color ink)
    {
        var panel = area.Inset(2, 5, 2, 5);
        painter.Rect(panel, face, 5);
        painter.Rect(panel.Inset(6, 4, 6, panel.Height * 0.62f), Palette.Gloss, 4);
        painter.Text("STRIVORA", panel, Lettering, ink);
        var chevron = Brush.Stroke(ink.SetAlpha(0.55f), 7);
        // Two chevrons near each end, all pointing along x.
        foreach (var x in (ReadOnlySpan<float>)[40, 70, panel.Width - 86, panel.Width - 56])
        {
            var tip = new Vector2(panel.X + x + 16, panel.Center.Y);
            painter.Polyline([tip - new Vector2(14, 13), tip, tip - new Vector2(14, -13)], chevron);
        }
    }
}
