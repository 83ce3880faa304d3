using Strivora.Engine.World;

namespace Strivora.Game.Match.Hud;

/// <summary>The layer of the match page whose elements follow things on the pitch.</summary>
internal sealed class HUD : Component
{
    /// <summary>The distance over which an element eases around the side of a fixture.</summary>
    private const float Ramp = 30;

    /// <summary>How far apart two edge arrows stand: a face and its name.</summary>
    private const float ArrowSpacing = 66;

    /// <summary>What an element leaves between itself and a fixture.</summary>
    private const float FixtureGap = 4;

    /// <summary>
    /// How long the count-down's place stays taken after its number has gone, which bridges the moment between one
    /// number and the next.
    /// </summary>
    private const float CountDownHold = 0.3f;

    private readonly List<HudPointerLayer> arrows = [];
    private readonly List<Vector2> placed = [];
    private readonly List<HudPlayerInfo> plates = [];
    private readonly List<Box> reaches = [];
    private readonly PlateSpacing spacing = new();
    private (Box Place, float Until) countDownSeen = (default, float.NegativeInfinity);

    public required Func<Node> playerInfo;
    public required Func<Node> ballPointer;
    public required Func<Node> playerPointer;
    public required Func<Node> quickChatMessage;

    /// <summary>The boards and buttons along the top and bottom edges, under which an arrow would be lost.</summary>
    public IReadOnlyList<Node> fixtures = [];

    /// <summary>The count-down's number. The plates under it fade until it has gone for good.</summary>
    public Label? countDown;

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

    /// <summary>How far a box of the canvas must move to lie whole on the screen.</summary>
    public static Vector2 PushInside(Box box)
    {
        var half = rootCanvas.Size / 2;
        return Vector2.Max(-half - box.Min, Vector2.Zero) + Vector2.Min(half - box.Max, Vector2.Zero);
    }

    /// <summary>Whether a box in screen pixels lies under the count-down, or where it stood a moment ago.</summary>
    public static bool IsUnderCountDown(Box box) =>
        m is { countDownSeen: var (place, until) } && GameTime.Now < until && place.Overlaps(box);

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
            if (!fixture.IsShown())
                continue;

            var taken = ReachOf(fixture);
            if (!box.Overlaps(taken))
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
    /// Moves edge arrows that would cover one another apart along their edge, towards its middle: the ball's arrow
    /// keeps its place, then the players' in the order of the layer. Then the plates give way to them and to each other.
    /// </summary>
    protected override void OnLateFrame()
    {
        arrows.Clear();
        plates.Clear();
        foreach (var child in Node.Children)
        {
            if (!child.Active)
                continue;

            if (child.Find<HudPointerLayer>() is { } arrow)
                arrows.Add(arrow);
            else if (child.Find<HudPlayerInfo>() is { } plate)
                plates.Add(plate);
        }

        arrows.Sort(static (a, b) => (a is HudPlayerPointer).CompareTo(b is HudPlayerPointer));
        placed.Clear();
        foreach (var arrow in arrows)
            placed.Add(Spread(arrow));

        reaches.Clear();
        for (var i = 0; i < fixtures.Count; i++)
        {
            if (fixtures[i].IsShown())
                reaches.Add(OnCanvas(ReachOf(fixtures[i])));
        }

        spacing.Arrange(plates, placed, reaches, rootCanvas.Size);
        if (countDown is { } number && number.Node.IsShown())
            countDownSeen = (CountDownPlace(number), GameTime.Now + CountDownHold);
    }

    /// <summary>The number's letters at their full size, in screen pixels, whatever the size that they pop from.</summary>
    private static Box CountDownPlace(Label number) => Box.Around(
        number.Node.Rect.WorldBounds.Center,
        new Vector2(number.PreferredWidth, number.FontSize) * Canvas.Scale);

    private static Box OnCanvas(Box pixels)
    {
        var scale = Canvas.Scale;
        return new Box((pixels.Min / scale) - (rootCanvas.Size * rootCanvas.Pivot), pixels.Size / scale);
    }

    /// <summary>
    /// A fixture's box in screen pixels, grown to hold what stands out of it (a button's key and name, the stick's
    /// keys) and a narrow gap.
    /// </summary>
    private static Box ReachOf(Node fixture)
    {
        var box = fixture.Rect.WorldBounds;
        var (min, max) = (box.Min, box.Max);
        for (var i = 0; i < fixture.Children.Count; i++)
        {
            var part = fixture.Children[i];
            if (!part.HasRect || !part.IsShown())
                continue;

            var bounds = part.Rect.WorldBounds;
            (min, max) = (Vector2.Min(min, bounds.Min), Vector2.Max(max, bounds.Max));
        }

        var gap = new Vector2(FixtureGap * Canvas.Scale);
        return new Box(min - gap, max - min + (2 * gap));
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
