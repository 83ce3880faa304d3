/*
 * Feeds each input event through a move first, then a release, press or scroll, so that handlers
 * see the new position. A press fixes which nodes may get the release, the click and the drag, and
 * these stay set until the release clears them. Events go to the nearest node, from the one hit up
 * through its parents, that has a willing handler. Hovering is worked out again on each move, and
 * by RefreshHover between moves.
 */
using Strivora.Engine.Diagnostics;
using Strivora.Engine.Inputs;
using Strivora.Engine.Scenes;
using Strivora.Engine.Timing;

namespace Strivora.Engine.Ui;

/// <summary>
/// Turns the pointer's raw input into presses, drags, clicks and hovering, and hands them to their nodes.
/// </summary>
internal sealed class PointerRouter(UiSystem ui)
{
    private const float DragThreshold = 8;

    // Pages open and lists scroll under a pointer that stands still.
    private const int FramesBetweenHoverChecks = 4;

    private List<Node> hovered = [];
    private List<Node> hoveredBefore = [];
    private bool hasMoved;
    private Vector2 pressPosition;
    /// <summary>
    /// The node hit by the press, from which a drag looks for its handler. It is null once a drag
    /// was tried, so a press gets one attempt.
    /// </summary>
    private Node? pressHit;
    private Node? pressed;
    private Node? clickable;
    private Node? dragged;

    public Vector2 Position { get; private set; }

    public bool IsDown { get; private set; }

    public Node? Hovered => hovered.Count > 0 ? hovered[0].OrNull() : null;

    public void Handle(InputEvent input)
    {
        MoveTo(input.Position);
        // A second press without a release between ends the first; a release with nothing pressed
        // is ignored.
        if (input.Kind is InputKind.PointerDown or InputKind.PointerUp && IsDown)
            Release();

        if (input.Kind == InputKind.PointerDown)
            Press();
        else if (input.Kind == InputKind.Wheel)
            Scroll(input.Scroll);
    }

    public void RefreshHover()
    {
        // Until the first event Position is only a default, so there is nothing to hover over.
        if (hasMoved && GameTime.Frame % FramesBetweenHoverChecks == 0)
            Hover();
    }

    private static Node? Nearest<T>(Node? from, Predicate<T>? test = null) where T : class, IPointerHandler
    {
        for (var node = from; node is not null; node = node.Parent)
        {
            for (var i = 0; i < node.Components.Count; i++)
            {
                if (node.Components[i] is T { WantsPointer: true } handler and Component { IsRunning: true }
                    && test?.Invoke(handler) != false)
                {
                    return node;
                }
            }
        }

        return null;
    }

    // A slider or a text field keeps its clicks from the card that it stands on.
    private static Node? ClickTarget(Node? hit) =>
        Nearest<IPointerHandler>(hit, handler => handler is IClickHandler or (IPressHandler and IDragHandler));

    private static void Send<T>(Node? node, PointerEvent pointer, Action<T, PointerEvent> call)
        where T : class, IPointerHandler
    {
        // A null node skips the loop, as a comparison with null is false. The count is read afresh
        // each round because a handler may change the components.
        for (var i = 0; i < node?.Components.Count; i++)
        {
            if (node.Components[i] is not (T handler and Component { IsRunning: true }))
                continue;

            // One handler that throws does not keep the event from the next, nor stop the router
            // from finishing its state changes.
            try
            {
                call(handler, pointer);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, handler);
            }
        }
    }

    private PointerEvent Now(Vector2 delta = default) => new(Position, delta, pressPosition);

    private Node? Hit() => ui.HitAt(Position)?.Node;

    private void MoveTo(Vector2 position)
    {
        // The first event passes even when it equals the default position.
        if (hasMoved && position == Position)
            return;

        var delta = position - Position;
        (Position, hasMoved) = (position, true);
        Hover();
        // The threshold grows with the canvas: at scale 2 the pointer must travel more than 16
        // pixels.
        if (IsDown && dragged is null && Vector2.Distance(position, pressPosition) > DragThreshold * Canvas.Scale)
            BeginDrag(delta);

        Send<IDragHandler>(dragged, Now(delta), (h, e) => h.OnDrag(e));
    }

    private void Press()
    {
        (IsDown, pressPosition, pressHit) = (true, Position, Hit());
        ui.Focus.DropUnless(pressHit);

        pressed = Nearest<IPointerHandler>(pressHit, handler => handler is IPressHandler or IClickHandler);
        clickable = ClickTarget(pressHit);
        Send<IPressHandler>(pressed, Now(), (h, e) => h.OnPress(e));
    }

    private void BeginDrag(Vector2 delta)
    {
        var direction = Position - pressPosition;
        // A handler that follows the direction of the whole travel wins over a nearer one that
        // does not; failing that, the nearest takes the drag.
        dragged = Nearest<IDragHandler>(pressHit, handler => handler.Follows(direction))
            ?? Nearest<IDragHandler>(pressHit);
        pressHit = null;
        if (dragged is null)
            return;

        // When another node takes the drag, as a list does from a button in it, the pressed node
        // is released now and can no longer be clicked.
        if (dragged != pressed)
        {
            Send<IPressHandler>(pressed, Now(delta), (h, e) => h.OnRelease(e));
            pressed = clickable = null;
        }

        Send<IDragHandler>(dragged, Now(delta), (h, e) => h.OnDragBegin(e));
    }

    private void Release()
    {
        IsDown = false;
        // Decided before any handler runs, since OnRelease may change what lies under the pointer.
        var isClick = clickable is not null && ClickTarget(Hit()) == clickable;
        Send<IPressHandler>(pressed, Now(), (h, e) => h.OnRelease(e));
        Send<IClickHandler>(isClick ? clickable : null, Now(), (h, e) => h.OnClick(e));
        Send<IDragHandler>(dragged, Now(), (h, e) => h.OnDragEnd(e));
        pressHit = pressed = clickable = dragged = null;
    }

    private void Scroll(Vector2 notches) =>
        Send<IWheelHandler>(Nearest<IWheelHandler>(Hit()), Now() with { Scroll = notches }, (h, e) => h.OnWheel(e));

    private void Hover()
    {
        (hoveredBefore, hovered) = (hovered, hoveredBefore);
        // The two lists swap roles to be reused. The new one runs from the hit node up to the
        // root, so a parent that stays under the pointer gets neither exit nor enter.
        hovered.Clear();
        for (var node = Hit(); node is not null; node = node.Parent)
            hovered.Add(node);

        foreach (var node in hoveredBefore)
        {
            if (!hovered.Contains(node))
                Send<IHoverHandler>(node, Now(), (h, e) => h.OnExit(e));
        }

        foreach (var node in hovered)
        {
            if (!hoveredBefore.Contains(node))
                Send<IHoverHandler>(node, Now(), (h, e) => h.OnEnter(e));
        }
    }
}
