namespace Strivora.Game.Match.Visuals.Stadium;

/// <summary>The shade under a net, which softens towards both sides.</summary>
internal sealed record GoalShadowShape : Shape
{
    public override void Paint(Painter painter, Area area)
    {
        painter.Rect(area.Inset(0, 0.5f, 0, 0.5f), Palette.Ink.SetAlpha(0.12f), 0.15f);
        painter.Rect(area.Inset(0, 0.75f, 0, 0.75f), Palette.Ink.SetAlpha(0.2f));
    }
}
