using System.Runtime.InteropServices;
using Strivora.Engine.Hosting;
using Strivora.Engine.World;
using Strivora.Game.Match.Players;

namespace Strivora.Game.Match.Hud;

/// <summary>The layer of the match page whose elements follow things on the pitch.</summary>
internal sealed class HUD : Component
{
    /// <summary>What an edge arrow covers: its badge, its tip whichever way it turns, and its name.</summary>
    private const float ArrowReach = 88;

    /// <summary>How finely an arrow looks along the screen's edge for a clear place.</summary>
    private const float SearchStep = 4;

    /// <summary>A box as wide as this or wider is a banner's backdrop, and nothing that an arrow could hide behind.</summary>
    private const float BackdropShare = 0.9f;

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
    private readonly List<Box> fixtureReaches = [];
    private readonly List<Box> bannerReaches = [];
    private readonly List<Box> boardReaches = [];
    private readonly List<Box> controlReaches = [];
    private readonly PlateSpacing spacing = new();
    private (Box Place, float Until) countDownSeen = (default, float.NegativeInfinity);

    public required Func<Node> playerInfo;
    public required Func<Node> ballPointer;
    public required Func<Node> playerPointer;
    public required Func<Node> quickChatMessage;

    /// <summary>The boards and buttons along the top and bottom edges, under which an arrow would be lost.</summary>
    public IReadOnlyList<Node> fixtures = [];

    /// <summary>The banners, which the edge arrows keep clear of while they show.</summary>
    public IReadOnlyList<Node> banners = [];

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

    /// <summary>
    /// Whether a box of the canvas is not whole on the screen, or lies under a board or a button as they stood in the
    /// last frame, or under a banner as it stands now, so that a banner that pops up over a player is never a frame
    /// ahead of his arrow.
    /// </summary>
    public static bool Hides(Box box)
    {
        if (PushInside(box) != Vector2.Zero)
            return true;

        foreach (var reach in Live.reaches)
        {
            if (reach.Overlaps(box))
                return true;
        }

        // By index: the banners come as a list of any kind, whose enumerator would be boxed at every call.
        var banners = Live.banners;
        for (var i = 0; i < banners.Count; i++)
        {
            if (banners[i].IsShown() && DrawnBounds(banners[i]) is { } drawn && OnCanvas(drawn).Overlaps(box))
                return true;
        }

        return false;
    }

    /// <summary>What the boards and buttons covered in the last frame, in screen pixels, with a narrow gap.</summary>
    public static ReadOnlySpan<Box> FixtureReaches => m is { } hud ? CollectionsMarshal.AsSpan(hud.fixtureReaches) : default;

    /// <summary>The chat bubble that a plate's player shows, on the canvas; none while he says nothing.</summary>
    public static Box? BubbleOf(HudPlayerInfo plate) =>
        plate.player?.uiController?.hudQuickChatMessage?.Bounds is { } bubble ? OnCanvas(bubble) : null;

    /// <summary>Whether a box in screen pixels lies under the count-down, or where it stood a moment ago.</summary>
    public static bool IsUnderCountDown(Box box) =>
        m is { countDownSeen: var (place, until) } && GameTime.Now < until && place.Overlaps(box);

    public static T CreateHudDisplay<T>(Func<Node> display) where T : HudDisplayLayer =>
        Live.Node.AddChild(display()).Get<T>();

    /// <summary>After every element has followed its target.</summary>
    protected override int StepOrder => 1;

    protected override void OnCreate() => m = this;

    /// <summary>
    /// Moves each edge arrow along the screen's edge to the clear place nearest to where it points from, off the boards,
    /// buttons and banners and off the arrows placed before it: the ball's first, then the controlled player's, then
    /// the others' in the order of the layer. Then the plates give way to them and to each other.
    /// </summary>
    protected override void OnLateFrame()
    {
        // The controlled player's arrow looks again once everything else has moved: a banner that has just grown over
        // him, or a kick-off that has just put him elsewhere, brings it out in this frame and not in the next.
        if (Player.current?.uiController is { hudPointer: { } own } controller)
        {
            own.UpdatePos();
            controller.hudInfo?.FollowOwnArrow();
        }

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

        reaches.Clear();
        fixtureReaches.Clear();
        boardReaches.Clear();
        controlReaches.Clear();
        for (var i = 0; i < fixtures.Count; i++)
        {
            if (!fixtures[i].IsShown())
                continue;

            var reach = ReachOf(fixtures[i]);
            var onCanvas = OnCanvas(reach);
            fixtureReaches.Add(reach);
            reaches.Add(onCanvas);

            // A board fades over what is behind it; a control does not, and its key and name must stay readable.
            (fixtures[i].Find<SeeThrough>() is null ? controlReaches : boardReaches).Add(onCanvas);
        }

        // The plates fade under the count-down, and leave the banners alone.
        bannerReaches.Clear();
        for (var i = 0; i < banners.Count; i++)
        {
            if (banners[i].IsShown() && DrawnBounds(banners[i]) is { } drawn)
                bannerReaches.Add(OnCanvas(drawn));
        }

        arrows.Sort(static (a, b) => Rank(a).CompareTo(Rank(b)));
        placed.Clear();
        foreach (var arrow in arrows)
            placed.Add(Place(arrow));

        spacing.Arrange(plates, placed, boardReaches, controlReaches, rootCanvas.Size);
        if (countDown is { } number && number.Node.IsShown())
            countDownSeen = (CountDownPlace(number), GameTime.Now + CountDownHold);
    }

    private static int Rank(HudPointerLayer arrow) => arrow switch
    {
        HudPlayerPointer { IsOwn: true } => 1,
        HudPlayerPointer => 2,
        _ => 0,
    };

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

    /// <summary>
    /// What a banner draws, in screen pixels, without a backdrop that spans the screen such as its confetti; none when
    /// it draws nothing.
    /// </summary>
    public static Box? DrawnBounds(Node banner)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        Gather(banner, ref min, ref max);
        return min.X < max.X ? new Box(min, max - min) : null;

        static void Gather(Node node, ref Vector2 min, ref Vector2 max)
        {
            for (var i = 0; i < node.Children.Count; i++)
            {
                var part = node.Children[i];
                if (!part.Active)
                    continue;

                if (part.HasRect && part.Rect.WorldBounds is var box
                    && box.Width < BackdropShare * Screen.Width && box.Width > 1 && box.Height > 1)
                    (min, max) = (Vector2.Min(min, box.Min), Vector2.Max(max, box.Max));
                Gather(part, ref min, ref max);
            }
        }
    }

    /// <returns>Where the arrow stands in the end.</returns>
    private Vector2 Place(HudPointerLayer arrow)
    {
        var rect = arrow.Node.Rect;
        var half = Vector2.Max(rootCanvas.Size - new Vector2(ArrowReach), Vector2.Zero) / 2;
        var wanted = OntoEdge(Vector2.Clamp(rect.AnchoredPosition, -half, half), half);
        var (from, length) = (AlongEdge(wanted, half), 4 * (half.X + half.Y));
        var at = wanted;
        for (var distance = 0f; distance <= length / 2; distance += SearchStep)
        {
            if (IsClear(PointOnEdge(from + distance, half)) is var ahead && ahead.Clear)
            {
                at = ahead.Point;
                break;
            }

            if (IsClear(PointOnEdge(from - distance, half)) is var behind && behind.Clear)
            {
                at = behind.Point;
                break;
            }
        }

        rect.AnchoredPosition = at;
        arrow.Settle();
        return at;
    }

    /// <summary>A point inside the range moved out to its nearest edge, for an arrow at a target that is hidden on the screen.</summary>
    private static Vector2 OntoEdge(Vector2 point, Vector2 half)
    {
        var room = half - Vector2.Abs(point);
        if (room.X <= 0.5f || room.Y <= 0.5f)
            return point;
        return room.X < room.Y
            ? point with { X = MathF.CopySign(half.X, point.X) }
            : point with { Y = MathF.CopySign(half.Y, point.Y) };
    }

    private (Vector2 Point, bool Clear) IsClear(Vector2 point)
    {
        var box = Box.Around(point, new Vector2(ArrowReach));
        if (IsUnderAny(box))
            return (point, false);

        for (var i = 0; i < placed.Count; i++)
        {
            if (Vector2.Abs(placed[i] - point) is { X: < ArrowReach, Y: < ArrowReach })
                return (point, false);
        }

        return (point, true);
    }

    private bool IsUnderAny(Box box)
    {
        foreach (var reach in reaches)
        {
            if (reach.Overlaps(box))
                return true;
        }

        foreach (var reach in bannerReaches)
        {
            if (reach.Overlaps(box))
                return true;
        }

        return false;
    }

    /// <summary>
    /// How far along the edge a point of it lies, counter-clockwise from the bottom left corner of the range that an
    /// arrow's centre may take.
    /// </summary>
    private static float AlongEdge(Vector2 point, Vector2 half)
    {
        var (width, height) = (2 * half.X, 2 * half.Y);
        if (point.Y <= -half.Y + 0.5f)
            return point.X + half.X;
        if (point.X >= half.X - 0.5f)
            return width + point.Y + half.Y;
        if (point.Y >= half.Y - 0.5f)
            return width + height + (half.X - point.X);
        return (2 * width) + height + (half.Y - point.Y);
    }

    private static Vector2 PointOnEdge(float along, Vector2 half)
    {
        var (width, height) = (2 * half.X, 2 * half.Y);
        var round = 2 * (width + height);
        along = ((along % round) + round) % round;
        if (along < width)
            return new Vector2(along - half.X, -half.Y);
        if ((along -= width) < height)
            return new Vector2(half.X, along - half.Y);
        if ((along -= height) < width)
            return new Vector2(half.X - along, half.Y);
        return new Vector2(-half.X, half.Y - (along - width));
    }
}
