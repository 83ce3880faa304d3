using Strivora.Game.Theme.Shapes;

namespace Strivora.Game.Home;

/// <summary>The stadium behind the home page: a lit sky, a crowd on the horizon and the centre of the pitch.</summary>
internal sealed record HomeBackdrop : Shape
{
    /// <summary>How far the horizon lies below the middle of the screen, which the lobby is placed from.</summary>
    private const float Horizon = 84;
    private const float ButtonsShade = 124;

    public override bool IsOpaque => true;

    public override void Paint(Painter painter, Area area)
    {
        BackdropShape.Blue.Paint(painter, area);
        var top = area.Center.Y + Horizon;
        painter.Oval(Ground(area, top), Palette.Grass.Shade(0.3f));
        painter.Oval(Ground(area, top + 16), Palette.Grass);
        painter.Rect(new Area(0, area.Height - ButtonsShade, area.Width, ButtonsShade), Palette.Ink.WithAlpha(0.25f));
    }

    private static Area Ground(Area area, float top) => new(-area.Width * 0.4f, top, area.Width * 1.8f, 760);
}
