namespace Strivora.Game.Theme.Shapes;

/// <summary>A flat rounded area, with an outline if it is given a width: rows, wells, tags and discs.</summary>
internal sealed record PlateShape(Color Color, float Corner = Metrics.SmallCorner, float Outline = 0) : Shape, IRounded
{
    /// <summary>A corner that makes a pill of any plate, and a disc of a square one.</summary>
    public const float Round = 9999;

    public Color OutlineColor { get; init; } = Palette.Ink;

    public override float Overhang => Outline;

    public override void Paint(Painter painter, Area area)
    {
        painter.Rect(area, Color, Corner);
        if (Outline > 0)
            painter.Rect(area, Brush.Stroke(OutlineColor, Outline), Corner);
    }
}
