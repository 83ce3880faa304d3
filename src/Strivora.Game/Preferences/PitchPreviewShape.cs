/*
 * Paints the grass in four strips of square tiles, then the chalk lines over it, all in proportion
 * to the area apart from the fixed margin and line width.
 */
namespace Strivora.Game.Preferences;

/// <summary>A small pitch seen from above, in one grass or, for the random choice, in a strip of each.</summary>
internal sealed record PitchPreviewShape(int Grass) : Shape
{
    private const float Touchline = 12;

    public override void Paint(Painter painter, Area area)
    {
        var strip = area.Width / AreaSelected.GrassCount;
        for (var i = 0; i < AreaSelected.GrassCount; i++)
        {
            var grass = Resources.Load<Sprite>($"Textures/Grass{(Grass == AreaSelected.RandomGrass ? i + 1 : Grass)}");
            // At 328 by 206 a tile is 82 wide and rows start at 0, 82 and 164, so the last runs
            // past the bottom and the caller has to clip it. The extra 1 overlaps neighbours to
            // hide seams.
            for (var y = 0f; y < area.Height; y += strip)
                painter.Sprite(grass, new Area(area.X + (i * strip), area.Y + y, strip + 1, strip + 1));
        }

        var chalk = Brush.Stroke(Palette.White.SetAlpha(0.9f), 3);
        var field = area.Inset(Touchline, Touchline, Touchline, Touchline);
        var (boxDepth, boxInset) = (field.Width * 0.13f, field.Height * 0.25f);
        painter.Rect(field, chalk);
        painter.Rect(field.Inset(0, boxInset, field.Width - boxDepth, boxInset), chalk);
        painter.Rect(field.Inset(field.Width - boxDepth, boxInset, 0, boxInset), chalk);
        painter.Line(field.Center with { Y = field.Y }, field.Center with { Y = field.Y + field.Height }, chalk);
        painter.Circle(field.Center, field.Height * 0.18f, chalk);
    }
}
