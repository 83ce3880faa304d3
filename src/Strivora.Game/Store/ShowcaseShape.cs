namespace Strivora.Game.Store;

/// <summary>The beams of light behind the goods in a card's window.</summary>
internal sealed record ShowcaseShape : Shape
{
    private const int Beams = 12;
    private const float BeamDegrees = 180f / Beams;

    public override void Paint(Painter painter, Area area)
    {
        painter.Clip(area, Metrics.SmallCorner);
        var reach = area.Size.Length() / 2;
        for (var i = 0; i < Beams; i++)
            painter.Arc(area.Center, reach, ((2 * i) - 0.5f) * BeamDegrees, BeamDegrees, Palette.White.SetAlpha(0.12f));
    }
}
