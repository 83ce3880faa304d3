using Strivora.Engine.World;

namespace Strivora.Game.Match.Hud;

/// <summary>The layer of the match page whose elements follow things on the pitch.</summary>
internal sealed class HUD : Component
{
    /// <summary>The distance over which an element eases around the side of a fixture.</summary>
    private const float Ramp = 30;

    /// <summary>How far apart two edge arrows stand: a face and its name.</summary>
    private const float ArrowSpacing = 66;

    private readonly List<HudPointerLayer> arrows = [];
    private readonly List<Vector2> placed = [];

    public required Func<Node> playerInfo;
    public required Func<Node> ballPointer;
    public required Func<Node> playerPointer;
    public required Func<Node> quickChatMessage;

    /// <summary>The boards and buttons along the top and bottom edges, under which an arrow would be lost.</summary>
    public IReadOnlyList<Node> fixtures = [];

    public static HUD? m { get => field.OrNull(); private set; }

    private static LayoutRect rootCanvas => Live.Node.Root.Rect;

    private static HUD Live => m ?? throw new InvalidOperationException("The scene has no HUD.");

    /// <summary>Where a point of the world is seen, relative to the canvas's pivot.</summary>
    public static Vector2 WorldToCanvasPosition(Vector3 pos3D) => Camera.Main is { } camera
        ? (camera.WorldToDrawnViewport(pos3D).AsVector2() - rootCanvas.Pivot) * rootCanvas.Size
        : Vector2.Zero;

    public static Vector2 ClampCanvasPosition(LayoutRect rect, Vector2 pos)
    {
        var range = Vector2.Max(rootCanvas.Size - rect.Size, Vector2.Zero) / 2;
        return Vector2.Clamp(pos, -range, range);
    }

    public static T CreateHudDisplay<T>(Func<Node> display) where T : HudDisplayLayer =>
        Live.Node.AddChild(display()).Get<T>();

    /// <summary>
    /// How far up or down a rectangle must move, towards the middle of the screen, to clear the fixtures.
    /// </summary>
    public static float ClearanceFor(LayoutRect rect)
    {
        var (box, scale, clearance) = (rect.WorldBounds, Canvas.Scale, 0f);
        var isAbove = rect.AnchoredPosition.Y > 0;
        for (var i = 0; i < Live.fixtures.Count; i++)
        {
            var fixture = Live.fixtures[i];
            var taken = fixture.Rect.WorldBounds;
            if (!box.Overlaps(taken) || !fixture.IsShown())
                continue;

            var depth = MathF.Min(box.Max.X - taken.Min.X, taken.Max.X - box.Min.X) / scale;
            var way = (isAbove ? box.Max.Y - taken.Min.Y : taken.Max.Y - box.Min.Y) / scale;
            clearance = MathF.Max(clearance, way * MathF.Min(1, depth / Ramp));
        }

        return isAbove ? -clearance : clearance;
    }

    /// <summary>After every element has followed its target.</summary>
    protected override int StepOrder => 1;

    protected override void OnCreate() => m = this;

    /// <summary>
    /// Moves edge arrows that would cover one another apart along their edge, towards its middle. The ball's arrow
    /// keeps its place, then the players' in the order of the layer.
    /// </summary>
    protected override void OnLateFrame()
    {
        arrows.Clear();
        foreach (var child in Node.Children)
        {
            if (child.Active && child.Find<HudPointerLayer>() is { } arrow)
                arrows.Add(arrow);
        }

        arrows.Sort(static (a, b) => (a is HudPlayerPointer).CompareTo(b is HudPlayerPointer));
        placed.Clear();
        foreach (var arrow in arrows)
            placed.Add(Spread(arrow));
    }

    /// <returns>Where the arrow's face stands in the end.</returns>
    private Vector2 Spread(HudPointerLayer arrow)
    {
        var rect = arrow.Node.Rect;
        var range = Vector2.Max(rootCanvas.Size - rect.Size, Vector2.Zero) / 2;
        var alongY = MathF.Abs(rect.AnchoredPosition.X) >= range.X - 1;
        var step = (alongY ? Vector2.UnitY : Vector2.UnitX) * ArrowSpacing;
        var inward = (alongY ? rect.AnchoredPosition.Y : rect.AnchoredPosition.X) > 0 ? -step : step;
        for (var tries = 0; tries <= 2 * placed.Count; tries++)
        {
            var (at, offset) = (rect.AnchoredPosition, arrow.face.Rect.AnchoredPosition);
            var blocker = IndexOfPlacedNear(at + offset);
            if (blocker < 0)
                break;

            // The arrow moves to where its face would stand clear; what lifts the face off a fixture lifts it further.
            var beside = alongY ? at with { Y = placed[blocker].Y } : at with { X = placed[blocker].X };
            rect.AnchoredPosition = Vector2.Clamp(beside + inward, -range, range);
            arrow.Settle();
        }

        return rect.AnchoredPosition + arrow.face.Rect.AnchoredPosition;
    }

    private int IndexOfPlacedNear(Vector2 face)
    {
        for (var i = 0; i < placed.Count; i++)
        {
            if (Vector2.Abs(placed[i] - face) is { X: < ArrowSpacing, Y: < ArrowSpacing })
                return i;
        }

        return -1;
    }
}
