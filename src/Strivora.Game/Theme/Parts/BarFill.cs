using Strivora.Game.Theme.Shapes;

namespace Strivora.Game.Theme.Parts;

/// <summary>The glossy pill inside a bar. It is painted afresh, as its width changes from frame to frame.</summary>
internal sealed class BarFill : Graphic
{
    protected override void Paint(Painter painter, Area area)
    {
        if (area.Width < 1)
            return;

        // Any progress at all shows as a whole bead, not as a sliver.
        var pill = area with { Width = Math.Max(area.Width, area.Height) };
        var round = pill.Height * 0.25f;
        painter.Rect(pill, Color, PlateShape.Round);
        painter.Rect(pill.Inset(round, 2, round, pill.Height * 0.55f), Palette.White.SetAlpha(0.35f), PlateShape.Round);
    }

    protected override void ApplyColor(Painter painter)
    {
    }
}
