namespace Strivora.Toolkit.Controls;

public partial class SmartTable : IDragHandler, IWheelHandler
{
    private const float SecondsPerDamp = 0.1f;
    private const float RestingSpeed = 1;
    private const float TravelThatPicksAnAxis = 0.2f;

    /// <summary>From 0.1 to 1: the seconds for which a fling carries on at the speed of its drag.</summary>
    public float springFactor = 0.2f;

    /// <summary>From 0 to 1: the spring's smooth time in tenths of a second.</summary>
    public float springDamp = 0.5f;

    /// <summary>Where the spring takes the content.</summary>
    public Vector2 targetPos;

    public ScrollType scrollType;
    public ScrollBar? scrollbarHorizontal;
    public ScrollBar? scrollbarVertical;

    /// <summary>From 0 at the left end to 1 at the right.</summary>
    public float horizontalScrollPosition;

    /// <summary>From 0 at the top to 1 at the bottom.</summary>
    public float verticalScrollPosition;

    /// <summary>The axis that an automatic drag has picked, until that drag ends.</summary>
    private ScrollType? pickedScrollType;

    private Vector2 startPos;
    private float dragTime;
    private bool isDrag;
    private float wheelNotches;

    public enum ScrollType
    {
        None,

        /// <summary>Each drag keeps to the axis along which it sets out.</summary>
        Auto,
        Horizontal,
        Vertical,
        Both,
    }

    public bool IsDrag => isDrag;

    private ScrollType tempScrollType => pickedScrollType ?? scrollType;

    private Vector2 FreeAxes => tempScrollType switch
    {
        ScrollType.None => Vector2.Zero,
        ScrollType.Horizontal => Vector2.UnitX,
        ScrollType.Vertical => Vector2.UnitY,
        _ => Vector2.One,
    };

    public virtual void OnDragBegin(PointerEvent pointer)
    {
        startPos = pointer.Position;
        dragTime = GameTime.Now;
        isDrag = true;
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (tempScrollType != ScrollType.Auto)
        {
            targetPos += InViewUnits(pointer.Delta) * FreeAxes;
            return;
        }

        var travel = Vector2.Abs(pointer.Position - startPos);
        if (travel.Length() > TravelThatPicksAnAxis)
            pickedScrollType = travel.X > travel.Y ? ScrollType.Horizontal : ScrollType.Vertical;
    }

    public virtual void OnDragEnd(PointerEvent pointer)
    {
        if (scrollType != ScrollType.None)
            Fling(InViewUnits(startPos - pointer.Position) * FreeAxes, GameTime.Now - dragTime);

        pickedScrollType = null;
        isDrag = false;
    }

    /// <summary>Each notch moves one cell, and never past the table's ends.</summary>
    public void OnWheel(PointerEvent pointer)
    {
        if (scrollType == ScrollType.None || isDrag)
            return;

        // A touchpad reports fractions of a notch.
        wheelNotches += pointer.Scroll.X - pointer.Scroll.Y;
        var cells = (int)wheelNotches;
        wheelNotches -= cells;
        if (Snaps)
        {
            CenterOnElement(Math.Max(0, Math.Min(currentElementIndex + cells, elements.Count - 1)));
            return;
        }

        var axis = scrollType == ScrollType.Horizontal ? Axis.Horizontal : Axis.Vertical;
        var limit = (TableSize - view.Rect.Size).On(axis) / 2;
        var step = cells * (axis == Axis.Horizontal ? -CellWidth : CellHeight);
        if (limit > 0)
            targetPos = targetPos.With(axis, Math.Clamp(targetPos.On(axis) + step, -limit, limit));
    }

    public void CalculateScrollsPosition()
    {
        var position = content.LocalPosition;
        horizontalScrollPosition = ShowScroll(scrollbarHorizontal, -position.X, TableWidth, view.Rect.Width);
        verticalScrollPosition = ShowScroll(scrollbarVertical, position.Y, TableHeight, view.Rect.Height);
    }

    protected override void OnLateFrame()
    {
        var position = content.LocalPosition.AsVector2();
        if (position != targetPos)
        {
            // The spring starts from rest in every frame, so it eases out and never swings.
            var velocity = Vector2.Zero;
            var next = Smoothing.Damp(
                position, targetPos, ref velocity, springDamp * SecondsPerDamp, float.MaxValue, GameTime.SmoothDelta);
            content.LocalPosition = new Vector3(velocity.Length() < RestingSpeed ? targetPos : next, 0);
            if (scaleFactor > 0)
                CalculateScale();
        }

        CalculateScrollsPosition();
    }

    private static float ShowScroll(ScrollBar? bar, float offset, float tableLength, float viewLength)
    {
        var range = tableLength - viewLength;
        var position = range == 0 ? 0 : Math.Clamp((range / 2 + offset) / range, 0, 1);
        bar?.Value = position;
        bar?.HandleSize = tableLength == 0 ? 1 : viewLength / tableLength;
        return position;
    }

    private void Fling(Vector2 dragBackwards, float seconds)
    {
        var fling = seconds > 0 ? dragBackwards / seconds * springFactor : Vector2.Zero;
        if (Snaps)
            CenterOnElement(FindCenterElement(fling.X, fling.Y));
        else
            targetPos -= fling;
    }

    /// <summary>The pointer moves in pixels, and the content must stay under it in a window of any size.</summary>
    private Vector2 InViewUnits(Vector2 pixels) => view.ToLocal(view.Position + new Vector3(pixels, 0)).AsVector2();
}
