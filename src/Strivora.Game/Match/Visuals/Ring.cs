using Strivora.Engine.World;

namespace Strivora.Game.Match.Visuals;

/// <summary>A circle as wide as the graphic, with a rim, a filling or both. It stays sharp while it grows.</summary>
internal sealed class Ring : FlatGraphic
{
    /// <summary>The width of the rim; 0 for none.</summary>
    public float Thickness { get; set; }

    /// <summary>The opacity of the inside.</summary>
    public float Fill { get; init; }

    /// <summary>The degrees of the rim that show, clockwise from the top.</summary>
    public float Sweep { get; set; } = 360;

    protected override void Paint(Painter painter, Area area)
    {
        if (Fill > 0)
            painter.Circle(area.Center, area.Width / 2, Color.White.SetAlpha(Fill));
        if (Thickness > 0)
            painter.Arc(area.Center, area.Width / 2, 0, Sweep, Brush.Stroke(Color.White, Thickness));
    }
}
