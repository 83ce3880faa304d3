using Strivora.Engine.Maths;

namespace Strivora.Engine.Scenes;

/// <summary>
/// A node's rectangle within its parent's. y is up, and anchors and pivot are fractions from the bottom left.
/// Where the two anchors differ, the rectangle stretches with its parent.
/// </summary>
public sealed class LayoutRect
{
    private static readonly Vector2 Middle = new(0.5f);
    private readonly Node node;

    internal LayoutRect(Node node, Vector2 position)
    {
        this.node = node;
        AnchoredPosition = position;
    }

    public Vector2 AnchorMin { get; set; } = Middle;

    public Vector2 AnchorMax { get; set; } = Middle;

    /// <summary>The point of the rectangle that its position names, and about which it turns and scales.</summary>
    public Vector2 Pivot { get; set; } = Middle;

    /// <summary>The pivot's offset from its reference point between the anchors.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>What the size has beyond the span of the anchors: the size itself while they coincide.</summary>
    public Vector2 SizeDelta { get; set; }

    /// <summary>The resolved size. Setting it keeps the anchors.</summary>
    public Vector2 Size
    {
        get => AnchorSpan + SizeDelta;
        set => SizeDelta = value - AnchorSpan;
    }

    public float Width
    {
        get => Size.X;
        set => SizeDelta = SizeDelta with { X = value - AnchorSpan.X };
    }

    public float Height
    {
        get => Size.Y;
        set => SizeDelta = SizeDelta with { Y = value - AnchorSpan.Y };
    }

    /// <summary>The rectangle in the node's own space, whose origin is the pivot.</summary>
    public Box Bounds
    {
        get
        {
            var size = Size;
            return new Box(-Pivot * size, size);
        }
    }

    /// <summary>The upright box around the rectangle's corners in the world; on a canvas, in screen pixels.</summary>
    public Box WorldBounds
    {
        get
        {
            var bounds = Bounds;
            var first = node.ToWorld(new Vector3(bounds.Min, 0)).AsVector2();
            var second = node.ToWorld(new Vector3(bounds.Max, 0)).AsVector2();
            return new Box(Vector2.Min(first, second), Vector2.Abs(second - first));
        }
    }

    internal Vector2 LocalPosition
    {
        get => AnchorPoint + AnchoredPosition;
        set => AnchoredPosition = value - AnchorPoint;
    }

    private LayoutRect? ParentRect => node.Parent is { HasRect: true } parent ? parent.Rect : null;

    private Vector2 AnchorSpan =>
        AnchorMin != AnchorMax && ParentRect is { } parent ? (AnchorMax - AnchorMin) * parent.Size : Vector2.Zero;

    private Vector2 AnchorPoint =>
        ParentRect is { } parent ? (Vector2.Lerp(AnchorMin, AnchorMax, Pivot) - parent.Pivot) * parent.Size : default;

    /// <summary>Pins the rectangle's own point to the same point of its parent, at an offset.</summary>
    public void Pin(Vector2 point, Vector2 offset = default)
    {
        AnchorMin = AnchorMax = Pivot = point;
        AnchoredPosition = offset;
    }

    /// <summary>Makes the rectangle fill its parent, less a margin on each side.</summary>
    public void Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = -new Vector2(left + right, top + bottom);
        AnchoredPosition = new Vector2(left, bottom) + (SizeDelta * Pivot);
    }
}
