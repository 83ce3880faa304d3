namespace Strivora.Game.Theme.Shapes;

/// <summary>A raised, glossy face with a darker lip: buttons, and the headers of panels.</summary>
internal sealed record ButtonShape(Color Color, float Corner = Metrics.Corner) : Shape, IRounded
{
    public override float Overhang => Metrics.Drop + Metrics.Outline;

    /// <summary>The height of the lip under the face of a button of some height.</summary>
    public static float Lip(float height) => Math.Clamp(height * 0.1f, 4, 8);

    public override void Paint(Painter painter, Area area)
    {
        var corner = Math.Min(Corner, area.Height / 2);
        var face = area.Inset(0, 0, 0, Lip(area.Height));
        painter.Rect(area.Offset(0, Metrics.Drop), Palette.Shadow, corner);
        painter.Rect(area, Color.Shade(), corner);
        painter.Rect(face, Color, corner);
        using (painter.Save())
        {
            painter.Clip(area with { Height = Math.Min(area.Height * 0.44f, 46) });
            var round = corner >= Math.Min(area.Width, area.Height) / 2;
            var gloss = face.Inset(6, 5, 6, 5);
            if (!round)
                gloss = gloss with { Height = Math.Min(area.Height * 0.44f, 46) - 5 };
            painter.Rect(gloss, Palette.Gloss, round ? corner : corner * 0.62f);
        }

        painter.Rect(area, Brush.Stroke(Palette.Ink, Metrics.Outline), corner);
    }
}
