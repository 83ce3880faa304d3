namespace Strivora.Engine.Ui;

/// <summary>
/// A component that hears the pointer. An event goes to the nearest node, from the graphic that was hit upwards, with
/// an enabled handler of its kind, and to all such handlers on that node.
/// </summary>
public interface IPointerHandler
{
    /// <summary>While false, events pass on to the nodes above.</summary>
    bool WantsPointer => true;
}

public interface IPressHandler : IPointerHandler
{
    void OnPress(PointerEvent pointer);

    /// <summary>
    /// The press is over, wherever the pointer is by now; also when another node's drag takes it over.
    /// </summary>
    void OnRelease(PointerEvent pointer)
    {
    }
}

public interface IClickHandler : IPointerHandler
{
    /// <summary>Comes after the release and before the end of a drag.</summary>
    void OnClick(PointerEvent pointer);
}

public interface IDragHandler : IPointerHandler
{
    /// <summary>
    /// Whether a drag that sets out this way is meant for it. If not, a handler above gets the first say.
    /// </summary>
    bool Follows(Vector2 direction) => true;

    void OnDragBegin(PointerEvent pointer);

    void OnDrag(PointerEvent pointer);

    void OnDragEnd(PointerEvent pointer);
}

/// <summary>Hears the pointer come over its subtree and leave it, also while something else is held.</summary>
public interface IHoverHandler : IPointerHandler
{
    void OnEnter(PointerEvent pointer);

    void OnExit(PointerEvent pointer);
}

public interface IWheelHandler : IPointerHandler
{
    void OnWheel(PointerEvent pointer);
}
