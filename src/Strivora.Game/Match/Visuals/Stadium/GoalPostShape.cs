/*
 * Layers a white disc, a tinted core two fifths as wide and an ink rim, whose outer half reaches
 * into the overhang.
 */
namespace Strivora.Game.Match.Visuals.Stadium;

/// <summary>The top of a goal post.</summary>
internal sealed record GoalPostShape : Shape
{
    public override float Overhang => 0.05f;

    public override void Paint(Painter painter, Area area)
    {
        painter.Oval(area, Palette.White);
        painter.Oval(area.Inset(area.Width * 0.3f), Palette.Quiet.Lighten(0.4f));
        painter.Oval(area, Brush.Stroke(Palette.Ink, 0.045f));
    }
}
