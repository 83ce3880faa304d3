namespace Strivora.Game.Theme.Shapes;

/// <summary>The disc of light behind the art in a card's window.</summary>
internal sealed record HaloShape : Shape
{
    public override void Paint(Painter painter, Area area)
    {
        painter.Clip(area, Metrics.SmallCorner);
        painter.Circle(area.Center, Math.Min(area.Width * 0.56f, area.Height * 0.46f), Palette.Gloss);
    }
}
