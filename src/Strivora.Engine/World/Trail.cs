using Strivora.Engine.Drawing;
using Strivora.Engine.Maths;
using Strivora.Engine.Timing;

namespace Strivora.Engine.World;

/// <summary>A band along the way that its node has just come, which fades towards its end.</summary>
public sealed class Trail : WorldGraphic
{
    private const int MostPoints = 48;

    /// <summary>A move longer than this within a frame is a teleport, which leaves no trail.</summary>
    private const float LongestMove = 3;

    private const float ShortestMove = 0.08f;

    private static readonly Brush Fading =
        Brush.Linear(Vector2.Zero, Vector2.UnitX, Color.White, Color.White.SetAlpha(0));

    /// <summary>The newest first.</summary>
    private readonly List<(Vector3 Position, float Time)> points = new(MostPoints + 1);

    /// <summary>The seconds after which the band has left a place.</summary>
    public float Lifetime { get; init; } = 0.3f;

    /// <summary>The width at the node, in world units.</summary>
    public float StartWidth { get; set; } = 1;

    public float EndWidth { get; set; }

    /// <summary>Whether the band grows. What there is of it fades either way.</summary>
    public bool IsEmitting { get; set; } = true;

    protected override void OnLateFrame()
    {
        while (points.Count > 0 && (points.Count >= MostPoints || GameTime.Now - points[^1].Time > Lifetime))
            points.RemoveAt(points.Count - 1);

        var position = Node.DrawnPosition;
        var moved = points.Count > 0 ? Vector3.Distance(position, points[0].Position) : ShortestMove;
        if (IsEmitting && moved > LongestMove)
            points.Clear();
        if (IsEmitting && moved >= ShortestMove)
            points.Insert(0, (position, GameTime.Now));
    }

    protected override void Draw(Painter painter, in WorldView view)
    {
        if (points.Count < 2)
            return;

        // The outline is given in the space of one shared gradient, which runs from the head at 0 to the tail at 1.
        var head = view.ToPixels(points[0].Position);
        var run = view.ToPixels(points[^1].Position) - head;
        var toPixels = new Matrix3x2(run.X, run.Y, -run.Y, run.X, head.X, head.Y);
        if (run.LengthSquared() < 1 || !Matrix3x2.Invert(toPixels, out var fromPixels))
            return;

        Span<Vector2> outline = stackalloc Vector2[2 * points.Count];
        for (var i = 0; i < points.Count; i++)
        {
            var (centre, side) = (view.ToPixels(points[i].Position), HalfWidthAt(i, view));
            outline[i] = Vector2.Transform(centre + side, fromPixels);
            outline[^(i + 1)] = Vector2.Transform(centre - side, fromPixels);
        }

        painter.Fade(1 - ((GameTime.Now - points[0].Time) / Lifetime));
        painter.Transform(toPixels);
        painter.Polygon(outline, Fading);
    }

    private Vector2 HalfWidthAt(int index, in WorldView view)
    {
        var (newer, older) = (points[Math.Max(index - 1, 0)], points[Math.Min(index + 1, points.Count - 1)]);
        var along = view.DirectionToPixels(newer.Position - older.Position).Normalised();
        var width = Smoothing.Blend(StartWidth, EndWidth, (GameTime.Now - points[index].Time) / Lifetime);
        return new Vector2(-along.Y, along.X) * (width * view.PixelsPerUnit / 2);
    }
}
