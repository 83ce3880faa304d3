namespace Strivora.Game.Theme.Shapes;

/// <summary>The dashed outline of a place that is waiting to be filled.</summary>
internal sealed record SlotShape : Shape, IRounded
{
    public float Corner => Metrics.Corner;

    public override float Overhang => Metrics.Outline;

    public override void Paint(Painter painter, Area area)
    {
        painter.Rect(area, Palette.Shadow, Corner);
        painter.Rect(area, Brush.Stroke(Palette.White.SetAlpha(0.42f), Metrics.Outline).Dashed(8, 10), Corner);
    }
}
