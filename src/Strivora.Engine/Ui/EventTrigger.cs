/*
 * Turns the pointer calls of the handler interfaces into events, passing the same pointer on.
 * While enabled it takes these calls even when nobody listens, so handlers of the same kinds on
 * nodes above don't get them. Drags are taken in every direction, since Follows keeps its default.
 */
using Strivora.Engine.Scenes;

namespace Strivora.Engine.Ui;

/// <summary>
/// Takes every press, click and drag of its subtree and passes it to listeners, in the order they were added.
/// </summary>
public class EventTrigger : Component, IPressHandler, IClickHandler, IDragHandler, IHoverHandler
{
    public event Action<PointerEvent>? Pressed;

    public event Action<PointerEvent>? Released;

    public event Action<PointerEvent>? Clicked;

    public event Action<PointerEvent>? DragBegan;

    public event Action<PointerEvent>? Dragged;

    public event Action<PointerEvent>? DragEnded;

    public event Action<PointerEvent>? Entered;

    public event Action<PointerEvent>? Exited;

    /// <summary>
    /// An override must call the base method, or the listeners hear nothing. A listener that throws
    /// keeps the later ones from being called.
    /// </summary>
    public virtual void OnPress(PointerEvent pointer) => Pressed?.Invoke(pointer);

    public virtual void OnRelease(PointerEvent pointer) => Released?.Invoke(pointer);

    public virtual void OnClick(PointerEvent pointer) => Clicked?.Invoke(pointer);

    public virtual void OnDragBegin(PointerEvent pointer) => DragBegan?.Invoke(pointer);

    public virtual void OnDrag(PointerEvent pointer) => Dragged?.Invoke(pointer);

    public virtual void OnDragEnd(PointerEvent pointer) => DragEnded?.Invoke(pointer);

    public virtual void OnEnter(PointerEvent pointer) => Entered?.Invoke(pointer);

    public virtual void OnExit(PointerEvent pointer) => Exited?.Invoke(pointer);
}
