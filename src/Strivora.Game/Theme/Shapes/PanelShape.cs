/*
 * Paints from back to front: the dropped shadow, the board, the light line, then the outline,
 * which must come last to cover the board's edge.
 */
namespace Strivora.Game.Theme.Shapes;

/// <summary>An outlined board with a shadow and a thin light along its top.</summary>
internal sealed record PanelShape(Color Color, float Corner = Metrics.Corner) : Shape, IRounded
{
    public override float Overhang => Metrics.Drop + Metrics.Outline;

    public override void Paint(Painter painter, Area area)
    {
        painter.Rect(area.Offset(0, Metrics.Drop), Palette.Shadow, Corner);
        painter.Rect(area, Color, Corner);
        // Half the height caps the corner on low panels: corner 24 at height 30 gives 15 * 0.8 =
        // 12.
        var inset = Math.Min(Corner, area.Height / 2) * 0.8f;
        painter.Line(new(inset, 4.5f), new(area.Width - inset, 4.5f), Brush.Stroke(Palette.White.SetAlpha(0.16f), 2));
        painter.Rect(area, Brush.Stroke(Palette.Ink, Metrics.Outline), Corner);
    }
}
