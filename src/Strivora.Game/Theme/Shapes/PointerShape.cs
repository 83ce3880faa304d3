namespace Strivora.Game.Theme.Shapes;

/// <summary>The tail of a speech bubble, pointing down. Its base covers the bubble's outline, so that the two are one.</summary>
internal sealed record PointerShape(Color Color) : Shape
{
    public override float Overhang => 2 * Metrics.Outline;

    public override void Paint(Painter painter, Area area)
    {
        ReadOnlySpan<Vector2> corners = [new(0, 0), new(area.Width / 2, area.Height), new(area.Width, 0)];
        painter.Polygon(corners, Color);
        painter.Polyline(corners, Brush.Stroke(Palette.Ink, Metrics.Outline));
        painter.Rect(new Area(2.5f, -Metrics.Outline, area.Width - 5, Metrics.Outline + 1), Color);
    }
}
