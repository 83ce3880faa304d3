using Strivora.Engine.World;

namespace Strivora.Game.Match.Visuals.Stadium;

/// <summary>A chalk marking whose line keeps its thickness at any size.</summary>
internal sealed class PitchLine(PitchLine.Form form, float thickness) : FlatGraphic
{
    private const float CornerRadius = 0.7f;

    public enum Form
    {
        /// <summary>The whole area in chalk.</summary>
        Solid,

        /// <summary>A rectangle with an arc in each corner.</summary>
        Frame,

        /// <summary>A rectangle without its left side, which another line already draws.</summary>
        OpenBox,

        /// <summary>An arc that stands on the left side and touches the right one.</summary>
        Bow,
    }

    protected override void Paint(Painter painter, Area area)
    {
        if (!painter.Shows(area.Inset(-thickness)))
            return;

        if (form == Form.Solid)
            painter.Rect(area, Color.White);
        else if (form == Form.Bow)
            PaintBow(painter, area);
        else
            PaintBox(painter, area);
    }

    // Side by side and never over one another, because the chalk is translucent.
    private void PaintBox(Painter painter, Area area)
    {
        var inside = area.Inset(thickness);
        painter.Rect(area with { Height = thickness }, Color.White);
        painter.Rect(area with { Y = inside.Bottom, Height = thickness }, Color.White);
        painter.Rect(inside with { X = inside.Right, Width = thickness }, Color.White);
        if (form != Form.Frame)
            return;

        painter.Rect(inside with { X = area.X, Width = thickness }, Color.White);
        painter.Clip(inside);
        ReadOnlySpan<Vector2> corners =
            [area.TopLeft, new(area.Right, area.Y), new(area.X, area.Bottom), new(area.Right, area.Bottom)];
        foreach (var corner in corners)
            painter.Circle(corner, CornerRadius, Brush.Stroke(Color.White, thickness));
    }

    private void PaintBow(Painter painter, Area area)
    {
        var radius = ((area.Height * area.Height / 4) + (area.Width * area.Width)) / (2 * area.Width);
        painter.Clip(area.Inset(0, -thickness, -thickness, -thickness));
        painter.Circle(new Vector2(area.Right - radius, area.Center.Y), radius, Brush.Stroke(Color.White, thickness));
    }
}
