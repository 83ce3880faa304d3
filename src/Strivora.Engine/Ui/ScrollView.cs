using Strivora.Engine.Scenes;
using Strivora.Engine.Timing;

namespace Strivora.Engine.Ui;

/// <summary>
/// Moves its content along one axis within the content's parent, by drag, fling, wheel or scroll bar. That parent,
/// the viewport, is given a mask and takes the touches that miss the content.
/// </summary>
public sealed class ScrollView : Component, IDragHandler, IWheelHandler
{
    private const float UnitsPerNotch = 90;
    private const float OverdragGive = 0.35f;
    private const float SlowestGlide = 10;
    private const float SmallestMove = 0.5f;

    // Rates per second at which a difference dies away.
    private const float GlideDecay = 3.5f;
    private const float WheelEasing = 18;
    private const float ReboundEasing = 14;
    private const float VelocityEasing = 20;

    private bool isDragging;
    private bool mayOverrun;
    private float dragOffset;
    private float dragPointer;
    private float lastOffset;
    private float velocity;
    private float wheelLeft;
    private float? reported;

    /// <summary>Raised with <see cref="Position"/> in the late step of a frame in which it changed.</summary>
    public event Action<float>? PositionChanged;

    public required Node Content { get; init; }

    public Axis Axis { get; init; } = Axis.Vertical;

    /// <summary>Follows the position and sets it; inactive while there is nothing to scroll.</summary>
    public ScrollBar? ScrollBar { get; init; }

    public Node Viewport => Content.Parent ?? Node;

    /// <summary>From 0 at the left to 1 at the right; vertically, 1 is the top and 0 the bottom.</summary>
    public float Position
    {
        get => Flip(Range > 0 ? Math.Clamp(Offset / Range, 0, 1) : 0);
        set
        {
            Layout.RebuildNow(Content);
            StopMoving();
            Offset = Allowed(Flip(value) * Range);
        }
    }

    /// <summary>The content is longer than the viewport.</summary>
    public bool CanScroll => Range > 0;

    /// <summary>How much longer the content is than the viewport; negative when it is shorter.</summary>
    private float Range => (Content.Rect.Size - Viewport.Rect.Size).On(Axis);

    /// <summary>How far the content's left or top edge lies outside the viewport's.</summary>
    private float Offset
    {
        get
        {
            var position = Content.LocalPosition;
            var (content, view) = (Content.Rect.Bounds.Offset(position.X, position.Y), Viewport.Rect.Bounds);
            return Axis == Axis.Horizontal ? view.Min.X - content.Min.X : content.Max.Y - view.Max.Y;
        }
        set => Content.Rect.AnchoredPosition += Forward * (value - Offset);
    }

    /// <summary>The way that the content moves as the offset grows.</summary>
    private Vector2 Forward => Axis == Axis.Horizontal ? -Vector2.UnitX : Vector2.UnitY;

    public void ScrollToStart() => Position = Flip(0);

    public void StopMoving() => (velocity, wheelLeft, mayOverrun) = (0, 0, false);

    public bool Follows(Vector2 direction) => 2 * MathF.Abs(direction.On(Axis)) > direction.Length();

    public void OnDragBegin(PointerEvent pointer)
    {
        StopMoving();
        (isDragging, dragOffset, dragPointer) = (true, Offset, Travel(pointer));
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!isDragging)
            return;

        var wanted = dragOffset + Travel(pointer) - dragPointer;
        Offset = float.Lerp(Allowed(wanted), wanted, OverdragGive);
    }

    public void OnDragEnd(PointerEvent pointer) => (isDragging, mayOverrun) = (false, true);

    public void OnWheel(PointerEvent pointer)
    {
        var notches = (Axis == Axis.Horizontal ? pointer.Scroll.X : 0) - pointer.Scroll.Y;
        velocity = 0;
        wheelLeft = Allowed(Offset + wheelLeft + notches * UnitsPerNotch) - Offset;
    }

    protected override void OnCreate()
    {
        Viewport.GetOrAttach<Mask>();
        Viewport.GetOrAttach<TouchArea>();
        ScrollBar?.ValueChanged += value => Position = value;
    }

    protected override void OnDisabled()
    {
        isDragging = false;
        StopMoving();
    }

    protected override void OnLateFrame()
    {
        var seconds = GameTime.UnscaledDelta;
        if (!isDragging)
            Glide(seconds);
        else if (seconds > 0)
            velocity = float.Lerp(velocity, (Offset - lastOffset) / seconds, Eased(VelocityEasing, seconds));

        lastOffset = Offset;
        Report();
    }

    private static float Eased(float rate, float seconds) => 1 - MathF.Exp(-rate * seconds);

    private float Flip(float share) => Axis == Axis.Horizontal ? share : 1 - share;

    private float Travel(PointerEvent pointer) => Vector2.Dot(pointer.PositionIn(Viewport), Forward);

    /// <summary>
    /// The nearest offset that leaves no gap. Content that is too short rests where its pivot puts it.
    /// </summary>
    private float Allowed(float offset) =>
        Range > 0 ? Math.Clamp(offset, 0, Range) : Range * Flip(Content.Rect.Pivot.On(Axis));

    private void Glide(float seconds)
    {
        var wheelStep = MathF.Abs(wheelLeft) < SmallestMove ? wheelLeft : wheelLeft * Eased(WheelEasing, seconds);
        wheelLeft -= wheelStep;
        var before = Offset;
        var offset = before + wheelStep + velocity * seconds;
        var overrun = offset - Allowed(offset);

        velocity *= 1 - Eased(overrun == 0 ? GlideDecay : 2 * ReboundEasing, seconds);
        if (MathF.Abs(velocity) < SlowestGlide)
            velocity = 0;

        mayOverrun &= velocity != 0 || MathF.Abs(overrun) > SmallestMove;
        offset -= mayOverrun ? overrun * Eased(ReboundEasing, seconds) : overrun;
        if (offset != before)
            Offset = offset;
    }

    private void Report()
    {
        var position = Position;
        if (ScrollBar is { } bar)
        {
            bar.Node.Active = Range > SmallestMove;
            bar.HandleSize = Viewport.Rect.Size.On(Axis) / Content.Rect.Size.On(Axis);
            bar.SetSilently(position);
        }

        if (position == reported)
            return;

        reported = position;
        PositionChanged?.Invoke(position);
    }
}
