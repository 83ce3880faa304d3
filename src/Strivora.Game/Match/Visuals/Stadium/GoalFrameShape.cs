namespace Strivora.Game.Match.Visuals.Stadium;

/// <summary>
/// A goal's bar in its team's stripes, along the bottom of the area, and the frame of the net above it.
/// </summary>
internal sealed record GoalFrameShape(Color Team) : Shape
{
    private const float BarThickness = 0.2f;
    private const int Stripes = 13;

    public override float Overhang => BarThickness;

    public override void Paint(Painter painter, Area area)
    {
        ReadOnlySpan<Vector2> frame =
            [new(0, area.Height), new(0, 0), new(area.Width, 0), new(area.Width, area.Height)];
        painter.Polyline(frame, Brush.Stroke(Palette.Ink, 0.17f));
        painter.Polyline(frame, Brush.Stroke(Palette.Quiet.Lighten(0.65f), 0.09f));

        var bar = new Area(0, area.Height - (BarThickness / 2), area.Width, BarThickness);
        var stripe = bar with { Width = area.Width / Stripes };
        painter.Rect(bar, Palette.White);
        for (var i = 1; i < Stripes; i += 2)
            painter.Rect(stripe.Offset(i * stripe.Width, 0), Team);
        painter.Rect(bar, Brush.Stroke(Palette.Ink, 0.045f));
    }
}
