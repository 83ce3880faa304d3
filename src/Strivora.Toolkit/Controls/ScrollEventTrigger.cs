namespace Strivora.Toolkit.Controls;

/// <summary>
/// The pointer listeners of an element in a scroll view: its drags still scroll the view, and the click that ends a
/// long drag is dropped.
/// </summary>
public sealed class ScrollEventTrigger : EventTrigger
{
    private const float LongestClickTravel = 20;

    /// <summary>How far the pointer has travelled in the present drag.</summary>
    private float delta;

    public ScrollView? targetScroll => Node.FindInParents<ScrollView>();

    public override void OnDragBegin(PointerEvent pointer)
    {
        delta = 0;
        targetScroll?.OnDragBegin(pointer);
        base.OnDragBegin(pointer);
    }

    public override void OnDrag(PointerEvent pointer)
    {
        delta += pointer.Delta.Length();
        targetScroll?.OnDrag(pointer);
        base.OnDrag(pointer);
    }

    public override void OnDragEnd(PointerEvent pointer)
    {
        delta = 0;
        targetScroll?.OnDragEnd(pointer);
        base.OnDragEnd(pointer);
    }

    public override void OnClick(PointerEvent pointer)
    {
        if (delta < LongestClickTravel)
            base.OnClick(pointer);
    }
}
