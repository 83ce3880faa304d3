using System.Runtime.InteropServices;
using SkiaSharp;

namespace Strivora.Engine.Drawing;

// Geometry is drawn afresh at every call.
public sealed partial class Painter
{
    private const float QuarterTurn = 90;
    private const float FullTurn = 360;

    public void Rect(Area area, Brush brush, float cornerRadius = 0)
    {
        if (area.IsEmpty)
            return;

        var radius = MathF.Min(cornerRadius, MathF.Min(area.Width, area.Height) / 2);
        if (radius > 0)
        {
            Canvas.DrawRoundRect(area.ToSkia(), radius, radius, PaintWith(brush));
            return;
        }

        // Smoothing an upright rectangle only blurs its edges, and costs dearly when it is a veil over the screen.
        var flat = PaintWith(brush);
        flat.IsAntialias = brush.StrokeWidth > 0 || !IsUpright;
        Canvas.DrawRect(area.ToSkia(), flat);
    }

    public void Circle(Vector2 center, float radius, Brush brush) =>
        Canvas.DrawCircle(center.X, center.Y, radius, PaintWith(brush));

    public void Oval(Area area, Brush brush) => Canvas.DrawOval(area.ToSkia(), PaintWith(brush));

    /// <summary>A piece of a circle: its rim with a stroking brush, a slice of the pie with a filling one.</summary>
    public void Arc(Vector2 center, float radius, float startDegrees, float sweepDegrees, Brush brush) =>
        Canvas.DrawArc(
            Square(center, radius), startDegrees - QuarterTurn, sweepDegrees, brush.StrokeWidth == 0, PaintWith(brush));

    public void Line(Vector2 from, Vector2 to, Brush brush) =>
        Canvas.DrawLine(from.ToSkia(), to.ToSkia(), PaintWith(brush));

    public void Polygon(ReadOnlySpan<Vector2> corners, Brush brush) => Join(corners, close: true, brush);

    public void Polyline(ReadOnlySpan<Vector2> points, Brush brush) => Join(points, close: false, brush);

    public void Path(VectorPath path, Brush brush) => Canvas.DrawPath(path.Path, PaintWith(brush));

    private static SKRect Square(Vector2 center, float radius) => Area.Around(center, new Vector2(2 * radius)).ToSkia();

    private void Join(ReadOnlySpan<Vector2> points, bool close, Brush brush)
    {
        builder.AddPoly(MemoryMarshal.Cast<Vector2, SKPoint>(points), close);
        using var path = builder.Detach();
        Canvas.DrawPath(path, PaintWith(brush));
    }

    private SKPaint PaintWith(in Brush brush)
    {
        paint.IsAntialias = true;
        paint.IsStroke = brush.StrokeWidth > 0;
        paint.StrokeWidth = brush.StrokeWidth;
        paint.PathEffect = brush.Dashes;
        paint.Shader = brush.Shader;
        paint.IsDither = brush.Shader is not null;
        paint.ColorFilter = brush.Shader is null ? null : ColorFilters.For(state.Tint, state.Grey);
        paint.Color = ColorFilters.Apply(brush.Color, state.Tint, state.Grey).ToSkia();
        return paint;
    }
}
