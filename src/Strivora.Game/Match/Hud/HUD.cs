using Strivora.Engine.World;

namespace Strivora.Game.Match.Hud;

/// <summary>The layer of the match page whose elements follow things on the pitch.</summary>
internal sealed class HUD : Component
{
    /// <summary>The distance over which an element eases around the side of a fixture.</summary>
    private const float Ramp = 30;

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

    protected override void OnCreate() => m = this;
}
