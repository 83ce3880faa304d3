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
        if (Record is not null)
        {
            var print = new Fingerprint(Call.Rect);
            print.Add(area);
            print.Add(radius);
            Note(ref print, area, brush, isOutline: radius > 0 || brush.StrokeWidth > 0 || !IsUpright);
            return;
        }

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

    public void Circle(Vector2 center, float radius, Brush brush)
    {
        if (Record is not null)
        {
            var print = new Fingerprint(Call.Circle);
            print.Add(center);
            print.Add(radius);
            Note(ref print, Area.Around(center, new Vector2(2 * radius)), brush);
            return;
        }

        Canvas.DrawCircle(center.X, center.Y, radius, PaintWith(brush));
    }

    public void Oval(Area area, Brush brush)
    {
        if (Record is not null)
        {
            var print = new Fingerprint(Call.Oval);
            print.Add(area);
            Note(ref print, area, brush);
            return;
        }

        Canvas.DrawOval(area.ToSkia(), PaintWith(brush));
    }

    /// <summary>A piece of a circle: its rim with a stroking brush, a slice of the pie with a filling one.</summary>
    public void Arc(Vector2 center, float radius, float startDegrees, float sweepDegrees, Brush brush)
    {
        if (Record is not null)
        {
            var print = new Fingerprint(Call.Arc);
            print.Add(center);
            print.Add(new Vector2(radius, startDegrees));
            print.Add(sweepDegrees);
            Note(ref print, ArcCurves(center, radius), brush);
            return;
        }

        Canvas.DrawArc(
            Square(center, radius), startDegrees - QuarterTurn, sweepDegrees, brush.StrokeWidth == 0, PaintWith(brush));
    }

    public void Line(Vector2 from, Vector2 to, Brush brush)
    {
        if (Record is not null)
        {
            var print = new Fingerprint(Call.Line);
            print.Add(from);
            print.Add(to);
            var (least, most) = (Vector2.Min(from, to), Vector2.Max(from, to));
            Note(ref print, new Area(least.X, least.Y, most.X - least.X, most.Y - least.Y), brush);
            return;
        }

        Canvas.DrawLine(from.ToSkia(), to.ToSkia(), PaintWith(brush));
    }

    public void Polygon(ReadOnlySpan<Vector2> corners, Brush brush) => Join(corners, close: true, brush);

    public void Polyline(ReadOnlySpan<Vector2> points, Brush brush) => Join(points, close: false, brush);

    public void Path(VectorPath path, Brush brush)
    {
        if (Record is not null)
        {
            var print = new Fingerprint(Call.Path);
            print.Add(path.Print);
            Note(ref print, path.Bounds, brush);
            return;
        }

        Canvas.DrawPath(path.Path, PaintWith(brush));
    }

    private static SKRect Square(Vector2 center, float radius) => Area.Around(center, new Vector2(2 * radius)).ToSkia();

    /// <summary>
    /// Where the curves of an arc lie with their control points, which the rasteriser tells its clips by: an arc is
    /// made of curves of a quarter turn at most, whose control points lie up to a radius times the root of 2 away.
    /// </summary>
    private static Area ArcCurves(Vector2 center, float radius) => Area.Around(center, new Vector2(2 * MathF.Sqrt(2) * radius));

    private void Join(ReadOnlySpan<Vector2> points, bool close, Brush brush)
    {
        if (points.IsEmpty)
            return;

        var shape = new Fingerprint(close ? Call.Polygon : Call.Polyline);
        foreach (var point in points)
            shape.Add(point);

        if (Record is not null)
        {
            var (least, most) = (points[0], points[0]);
            foreach (var point in points)
                (least, most) = (Vector2.Min(least, point), Vector2.Max(most, point));

            var print = shape;
            Note(ref print, new Area(least.X, least.Y, most.X - least.X, most.Y - least.Y), brush);

            // A sketch draws nothing, so it needs no outline.
            return;
        }

        Canvas.DrawPath(Outline(shape.Value, points, close), PaintWith(brush));
    }

    /// <summary>A path through points, kept where the same outline was drawn before.</summary>
    private SKPath Outline(ulong shape, ReadOnlySpan<Vector2> points, bool close)
    {
        var kept = outlines.Find(shape, out var isNew);
        if (kept is not null && !isNew)
            return kept;

        var path = kept ?? scratch;
        builder.AddPoly(MemoryMarshal.Cast<Vector2, SKPoint>(points), close);
        path.TakeFrom(builder);
        return path;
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
