/*
 * Builds a star-like polygon that stretches with its area, fills it, and strokes the same corners
 * last so the outline stays on top.
 */
namespace Strivora.Game.Theme.Shapes;

/// <summary>The eight-pointed seal that a level is written on.</summary>
internal sealed record BadgeShape(Color Color) : Shape
{
    private const int Points = 8;
    private const float Notch = 0.84f;

    public override float Overhang => Metrics.Outline;

    public override void Paint(Painter painter, Area area)
    {
        Span<Vector2> corners = stackalloc Vector2[2 * Points];
        for (var i = 0; i < corners.Length; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.PI / Points);
            // Even corners reach the area's edge and odd ones stop at Notch: 100 wide gives radii
            // 50 and 42.
            corners[i] = area.Center + (new Vector2(sin, -cos) * area.Size / 2 * (i % 2 == 0 ? 1 : Notch));
        }

        painter.Polygon(corners, Color);
        painter.Polygon(corners, Brush.Stroke(Palette.Ink, Metrics.Outline));
    }
}
