namespace Strivora.Toolkit.Controls;

/// <summary>Glides the scroll view on its node, along that view's axis, to a position from 0 to 1.</summary>
public sealed class SliceScrollRect : Component, IDragHandler, IWheelHandler
{
    private const float Arrived = 0.001f;

    /// <summary>The share of the remaining way that is covered per second.</summary>
    public float speed = 10;

    private float targetPosition;

    public SliceScrollRect() => Enabled = false;

    public ScrollView scrollRect => field ??= Node.Get<ScrollView>();

    public void MoveToPosition(float position)
    {
        targetPosition = position;
        Enabled = true;
    }

    /// <summary>Glides an upright list of equal rows to where one of them shows. A single row lies at the top.</summary>
    public void MoveToRow(int index, int rowCount) =>
        MoveToPosition(rowCount < 2 ? 1 : Math.Clamp(1 - (index / (rowCount - 1f)), 0, 1));

    // The player's own scrolling ends the glide, which would otherwise pull against it.
    void IWheelHandler.OnWheel(PointerEvent pointer) => Enabled = false;

    void IDragHandler.OnDragBegin(PointerEvent pointer) => Enabled = false;

    void IDragHandler.OnDrag(PointerEvent pointer) { }

    void IDragHandler.OnDragEnd(PointerEvent pointer) { }

    protected override void OnFrame()
    {
        scrollRect.Position = Smoothing.Blend(scrollRect.Position, targetPosition, speed * GameTime.Delta);
        if (!scrollRect.CanScroll || Math.Abs(scrollRect.Position - targetPosition) < Arrived)
            Enabled = false;
    }
}
