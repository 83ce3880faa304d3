namespace Strivora.Game.Theme.Shapes;

/// <summary>A banner with two folded, notched tails, for headlines such as a match's outcome.</summary>
internal sealed record RibbonShape(Color Color) : Shape
{
    public override float Overhang => Metrics.Outline;

    /// <summary>How far the tails reach out from under the front of a ribbon of some height.</summary>
    public static float Tail(float height) => height * 0.5f;

    /// <summary>How far the tails hang below the front.</summary>
    public static float Sag(float height) => height * 0.14f;

    public override void Paint(Painter painter, Area area)
    {
        var (tail, sag) = (Tail(area.Height), Sag(area.Height));
        var outline = Brush.Stroke(Palette.Ink, Metrics.Outline + 1);
        foreach (var (end, inwards) in (ReadOnlySpan<(float, float)>)[(0, 1), (area.Width, -1)])
        {
            var root = end + (inwards * tail * 1.5f);
            ReadOnlySpan<Vector2> corners =
            [
                new(end, sag * 1.6f), new(root, sag * 1.6f), new(root, area.Height), new(end, area.Height),
                new(end + (inwards * tail * 0.45f), (area.Height + (sag * 1.6f)) / 2),
            ];
            painter.Polygon(corners, Color.Shade(0.28f));
            painter.Polygon(corners, outline);
        }

        var front = area.Inset(tail, 0, tail, sag);
        painter.Rect(front, Color, 6);
        painter.Rect(front.Inset(7, 6, 7, front.Height * 0.6f), Palette.Gloss, 4);
        painter.Rect(front, outline, 6);
    }
}
